/*
 * Covers the nickname rules through the Set Nickname and Nickname Check endpoints. Setup gives ada
 * the name Skully and dan the name Bone Head, then logs in bob, who has none and tries names
 * against theirs. Spellings that reduce to the same key count as taken, while hidden or special
 * characters are refused with messages of their own.
 */
namespace SkullStudy.Service.Tests;

/// <summary>Nicknames that only look different are one nickname; hidden and special characters are refused.</summary>
public sealed class NicknameRuleTests : IAsyncLifetime
{
    private ServiceHarness service = null!;
    private HttpClient bob = null!;

    public async Task InitializeAsync()
    {
        service = await ServiceHarness.StartAsync();
        // The results are asserted because the clashes below depend on these two names being
        // stored; a failure here stops the test at its cause.
        Assert.Equal("true", await SetAsync(await service.LoggedInClientAsync("ada"), "ada", "Skully"));
        Assert.Equal("true", await SetAsync(await service.LoggedInClientAsync("dan"), "dan", "Bone Head"));
        bob = await service.LoggedInClientAsync("bob");
    }

    public async Task DisposeAsync() => await service.DisposeAsync();

    /// <summary>
    /// Case, width, letter style and runs of spaces do not make a new name, so those rows are
    /// reported as taken. The other rows are refused for a character they contain, whoever holds
    /// the name.
    /// </summary>
    [Theory]
    [InlineData("Bone Head", AccountEndpoints.NicknameTaken)]
    [InlineData("ＢＯＮＥ ＨＥＡＤ", AccountEndpoints.NicknameTaken)] // full-width
    [InlineData("𝐁𝐨𝐧𝐞 𝐇𝐞𝐚𝐝", AccountEndpoints.NicknameTaken)] // mathematical bold
    [InlineData("bone   head", AccountEndpoints.NicknameTaken)]
    [InlineData("Bone\u200BHead", AccountNames.NicknameHidden)] // zero-width space
    [InlineData("Bone\u202EHead", AccountNames.NicknameHidden)] // right-to-left override
    [InlineData("Bone\u3164Head", AccountNames.NicknameHidden)] // a filler that draws nothing
    [InlineData("Bone\uE000Head", AccountNames.NicknameHidden)] // private use
    [InlineData("Bone\u0007Head", AccountNames.NicknameHidden)]
    [InlineData("<b>Bone</b>", AccountNames.NicknameCharacters)]
    [InlineData("Bone 💀", AccountNames.NicknameCharacters)]
    [InlineData("Bone-Head", AccountNames.NicknameCharacters)]
    public async Task LookAlikesAndHiddenCharactersAreRefused(string wanted, string msg)
    {
        var reply = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(bob, service.Url("Set Nickname"), ("username", "bob"), ("nickname", wanted)));
        Assert.Equal(("false", msg), (reply.GetProperty("success").GetString(), reply.GetProperty("msg").GetString()));
    }

    /// <summary>
    /// The pairs need full case folding and Unicode normalisation, not mere lower-casing: ß folds
    /// to ss, final ς and σ both match Σ, and e followed by U+0301 equals é.
    /// </summary>
    [Theory]
    [InlineData("Straße", "STRASSE")]
    [InlineData("Σοφός", "ΣΟΦΌΣ")]
    [InlineData("Renée", "Rene\u0301e")] // composed and decomposed accent
    public async Task CaseFoldingAndComposedFormsMakeOneKey(string first, string second)
    {
        Assert.Equal("true", await SetAsync(bob, "bob", first));
        // A second user has to ask, so that the clash is with someone else's nickname and not with
        // bob's own.
        var carol = await service.LoggedInClientAsync("carol");
        Assert.Equal("false", await SetAsync(carol, "carol", second));
    }

    [Fact]
    public async Task TheNicknameIsStoredTrimmedWithSingleSpaces()
    {
        Assert.Equal("true", await SetAsync(bob, "bob", "  Jaw   Bone "));
        Assert.Equal("Jaw Bone", (await service.Store.FindAccountAsync("bob"))!.nickname);
    }

    [Theory]
    [InlineData("skully", new[] { "Skully" })]
    [InlineData("ＳＫＵＬＬＹ", new[] { "Skully" })]
    [InlineData("bonehead", new[] { "Bone Head" })] // taken with a space: the same letters without one are taken too
    [InlineData("Sku lly", new string[0])] // but not the other way round, as the app's rule has it
    [InlineData("Jaw Bone", new string[0])]
    public async Task ANameCheckAnswersOnlyForThatName(string name, string[] clashes)
    {
        // Escaping keeps spaces and full-width letters intact in the query string. The check
        // succeeds even when the name is taken; the list holds the answer, with each nickname as
        // its owner wrote it.
        var reply = await ServiceHarness.ReadJsonAsync(await bob.GetAsync(service.Url("Nickname Check") + "?name=" + Uri.EscapeDataString(name)));
        Assert.Equal("true", reply.GetProperty("success").GetString());
        Assert.Equal(clashes, reply.GetProperty("nick_names").EnumerateArray().Select(e => e.GetString()!));
    }

    [Fact]
    public async Task WithoutANameTheCheckStillListsEveryNickname()
    {
        var reply = await ServiceHarness.ReadJsonAsync(await bob.GetAsync(service.Url("Nickname Check")));
        // The order is the one in which setup stored the names, and bob adds nothing because he
        // has no nickname.
        Assert.Equal(["Skully", "Bone Head"], reply.GetProperty("nick_names").EnumerateArray().Select(e => e.GetString()!));
    }

    /// <summary>
    /// Posts the nickname for user through that user's own logged-in client and returns the reply's
    /// success field, which is the text true or false.
    /// </summary>
    private async Task<string> SetAsync(HttpClient client, string user, string nickname) =>
        (await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(client, service.Url("Set Nickname"), ("username", user), ("nickname", nickname))))
        .GetProperty("success").GetString()!;
}
