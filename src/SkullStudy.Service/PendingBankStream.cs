// Stand-in for the Platform bank stream until the formats branch lands; removed at that merge.
using System.Text;
using System.Text.Json;

namespace SkullStudy.Platform;

public sealed record BankContents(float versionNumber, IReadOnlyList<string> categories, IReadOnlyList<string> questions);

public static class BankStream
{
    /// <summary>
    /// These 14 bytes, newline included, go in front of the JSON and are cut off again by length,
    /// so writing and reading must share this array.
    /// </summary>
    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("QuizQuestions\n");

    public static byte[] Write(BankContents bank)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(new Dto(bank.versionNumber, bank.categories.ToArray(), bank.questions.ToArray()));
        return [.. Magic, .. json];
    }

    public static bool TryRead(ReadOnlySpan<byte> bytes, out BankContents? bank, out string error)
    {
        bank = null;
        if (!bytes.StartsWith(Magic)) { error = "not a QuizQuestions stream"; return false; }
        try
        {
            var dto = JsonSerializer.Deserialize<Dto>(bytes[Magic.Length..]);
            // The JSON text null gives no object, and an absent "c" or "q" leaves its list null;
            // both are refused here, while malformed JSON goes to the catch.
            if (dto?.c == null || dto.q == null) { error = "missing lists"; return false; }
            bank = new BankContents(dto.v, dto.c, dto.q);
            error = "";
            return true;
        }
        catch (JsonException e) { error = e.Message; return false; }
    }

    /// <summary>
    /// The parameter names are the JSON keys, so renaming one changes the stored format.
    /// </summary>
    private sealed record Dto(float v, string[] c, string[] q);
}
