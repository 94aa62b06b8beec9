namespace SkullStudy.Service;

/// <summary>The descriptive fields of an account that an operator may fill when adding it.</summary>
internal sealed record AccountProfile(string email = "", string firstName = "", string lastName = "", string graduationYear = "")
{
    public static readonly AccountProfile Empty = new();
}
