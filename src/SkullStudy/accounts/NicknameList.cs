namespace SkullStudy;

/// <summary>The nicknames in use, as the "Nickname Check" endpoint replies; only nick_names is read.</summary>
public sealed class NicknameList
{
    public string? success;
    public string? msg;
    public string[]? nick_names;
}
