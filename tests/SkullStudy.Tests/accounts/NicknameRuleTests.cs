/*
 * Checks the nickname rules of LoginScreen by calling its static methods directly, with no host,
 * server or session. One theory covers the refusals decided locally, one the comparison with a
 * nickname already taken, and one the trimming of typed text. The tests share only the read-only
 * Student record, so they can run in any order.
 */
namespace SkullStudy.Tests.Accounts;

public sealed class NicknameRuleTests
{
    /// <summary>
    /// The part of the email before the @ is "ada.l", which is refused like the full name, while
    /// the first name "ada" alone is accepted.
    /// </summary>
    private static readonly UserInfo Student = new() { firstname = "Ada", lastname = "Lovelace", email = "ada.l@school.example" };

    [Theory]
    [InlineData("", LoginScreen.BlankNickname)]
    [InlineData("adalovelace", LoginScreen.NameAsNickname)]
    [InlineData("ada lovelace", LoginScreen.NameAsNickname)]
    [InlineData("lovelaceada", LoginScreen.NameAsNickname)]
    [InlineData("lovelace ada", LoginScreen.NameAsNickname)]
    [InlineData("ada.l", LoginScreen.NameAsNickname)]
    [InlineData("ab", LoginScreen.ShortNickname)]
    [InlineData("ada", null)]
    [InlineData("cranium kid", null)]
    public void LocalRulesTakeTheFirstThatApplies(string alias, string? refusal) =>
        Assert.Equal(refusal, LoginScreen.LocalRuleRefusal(alias, Student));

    /// <summary>
    /// Without an @ the whole email is compared. An empty email must match nothing, so "x" is
    /// refused for its length instead.
    /// </summary>
    [Theory]
    [InlineData("", "x")]
    [InlineData("noatsign", "noatsign")]
    public void AnEmailWithoutAtCountsAsAWhole(string email, string alias)
    {
        var info = new UserInfo { email = email };
        Assert.Equal(email.Length == 0 ? LoginScreen.ShortNickname : LoginScreen.NameAsNickname,
            LoginScreen.LocalRuleRefusal(alias, info));
    }

    /// <summary>
    /// An entry is compared both as it stands and without its spaces, but the alias keeps its own:
    /// "bonehead" meets "Bone Head", while "bone head" does not meet "bonehead".
    /// </summary>
    [Theory]
    [InlineData("skully", "Skully", true)]
    [InlineData("bonehead", "Bone Head", true)]
    [InlineData("bone head", "bonehead", false)]
    [InlineData("bone head", "Bone Head", true)]
    [InlineData("maxilla", "", false)]
    [InlineData("maxilla", "mandible", false)]
    [InlineData("skully", "Ｓｋｕｌｌｙ", true)]
    [InlineData("ｓｋｕｌｌｙ", "Skully", true)]
    [InlineData("bonehead", "ＢＯＮＥ ＨＥＡＤ", true)]
    public void InUseIgnoresCaseLookAlikeFormsAndTheSpacesOfTheEntry(string alias, string entry, bool inUse) =>
        Assert.Equal(inUse, LoginScreen.IsInUse(alias, [entry]));

    /// <summary>
    /// Inner specials, trailing spaces and letters of any script stay. The emoji takes two UTF-16
    /// units, and both must go together.
    /// </summary>
    [Theory]
    [InlineData("Skully!", "Skully")]
    [InlineData("Sku!lly", "Sku!lly")]
    [InlineData("Bone Head ", "Bone Head ")]
    [InlineData("Schädel7", "Schädel7")]
    [InlineData("頭蓋", "頭蓋")]
    [InlineData("x😀", "x")]
    [InlineData("", "")]
    public void OnlyATypedSpecialLastCharacterGoes(string typed, string kept) =>
        Assert.Equal(kept, LoginScreen.WithoutTrailingSpecial(typed));
}
