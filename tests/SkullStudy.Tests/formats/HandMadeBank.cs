using SkullStudy.Platform;

namespace SkullStudy.Tests.Formats;

/// <summary>Builds bank streams the way other writers might lay them out, record by record.</summary>
internal static class HandMadeBank
{
    public const string ListType = BankStream.StringListTypeName;

    /// <param name="rootName">Class name of the root record.</param>
    /// <param name="library">Library the root (and, when <paramref name="listsAsClass"/>, the lists) live in.</param>
    /// <param name="listsAsClass">Write the lists as plain class records of that library instead of system classes.</param>
    /// <param name="categoryItems">Writes the categories' _items array record (object id 5).</param>
    /// <param name="questionItems">Writes the questions' _items array record (object id 6).</param>
    public static byte[] Build(Action<NrbfWriter> categoryItems, int categoryCount, Action<NrbfWriter> questionItems,
        int questionCount, float version = 3.5f, string rootName = "QuizQuestions",
        string library = "Bank Maker, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null", bool listsAsClass = false)
    {
        var w = new NrbfWriter();
        w.Header(1);
        w.Library(7, library);
        w.Byte(NrbfWriter.ClassWithMembersAndTypes);
        w.Int32(1);
        w.String(rootName);
        w.Int32(3);
        w.String("versionNumber");
        w.String("categories");
        w.String("questions");
        byte listKind = listsAsClass ? (byte)4 : NrbfWriter.BinaryTypeSystemClass;
        w.Byte(NrbfWriter.BinaryTypePrimitive);
        w.Byte(listKind);
        w.Byte(listKind);
        w.Byte(NrbfWriter.PrimitiveSingle);
        ListTypeInfo(w, listsAsClass);
        ListTypeInfo(w, listsAsClass);
        w.Int32(7);
        w.Single(version);
        w.Reference(3);
        w.Reference(4);

        w.Byte(listsAsClass ? NrbfWriter.ClassWithMembersAndTypes : NrbfWriter.SystemClassWithMembersAndTypes);
        w.Int32(3);
        w.String(ListType);
        w.Int32(3);
        w.String("_items");
        w.String("_size");
        w.String("_version");
        w.Byte(NrbfWriter.BinaryTypeStringArray);
        w.Byte(NrbfWriter.BinaryTypePrimitive);
        w.Byte(NrbfWriter.BinaryTypePrimitive);
        w.Byte(NrbfWriter.PrimitiveInt32);
        w.Byte(NrbfWriter.PrimitiveInt32);
        if (listsAsClass) w.Int32(7);
        w.Reference(5);
        w.Int32(categoryCount);
        w.Int32(17);

        w.Byte(NrbfWriter.ClassWithId);
        w.Int32(4);
        w.Int32(3);
        w.Reference(6);
        w.Int32(questionCount);
        w.Int32(42);

        categoryItems(w);
        questionItems(w);
        w.End();
        return w.ToArray();
    }

    public static Action<NrbfWriter> Array(int id, int length, Action<NrbfWriter> elements) => w =>
    {
        w.Byte(NrbfWriter.ArraySingleString);
        w.Int32(id);
        w.Int32(length);
        elements(w);
    };

    private static void ListTypeInfo(NrbfWriter w, bool asClass)
    {
        w.String(ListType);
        if (asClass) w.Int32(7);
    }
}
