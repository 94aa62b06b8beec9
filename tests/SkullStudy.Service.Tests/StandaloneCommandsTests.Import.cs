/*
 * Runs the user import command through CommandLine and checks its exit code, its two output
 * streams and the accounts it leaves in the store. Lists arrive as a file or, with "-", on
 * standard input. The store is opened only after the command has returned, to look at the same
 * data folder.
 */
namespace SkullStudy.Service.Tests;

/// <summary>user import: a class list in, one generated password per new account out.</summary>
public sealed partial class StandaloneCommandsTests
{
    [Fact]
    public async Task EachNewAccountGetsAPrintedPasswordThatLogsItInAndExistingOnesAreLeftAlone()
    {
        // Bea is made first with a known password, so the test can show that the import neither
        // replaces nor reprints it.
        Assert.Equal(0, (await CommandLine.RunAsync("first-pass\n", "user", "add", "bea", "--password-stdin", "--data", directory)).code);
        string csv = Path.Combine(directory, "class.csv");
        // The list has no header and covers an empty e-mail, a blank line and a quoted cell with a
        // comma inside.
        await File.WriteAllTextAsync(csv, "ada,Ada,Lovelace,ada@school.example,2027\r\nbea,Bea,Jones,,2027\r\n\r\ncy,Cy,\"Smith, Jr.\",cy@school.example,2028\r\n");

        var (code, output, error) = await CommandLine.RunAsync("", "user", "import", csv, "--data", directory);

        Assert.Equal(0, code);
        // Standard output carries only name and password lines; notices such as the one about bea
        // go to the error stream, so the output can be saved as it is.
        var printed = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(',')).ToArray();
        Assert.Equal(["ada", "cy"], printed.Select(p => p[0]));
        Assert.All(printed, p => Assert.Matches("^[a-z2-9]{4}-[a-z2-9]{4}-[a-z2-9]{4}$", p[1]));
        Assert.NotEqual(printed[0][1], printed[1][1]);
        Assert.Contains("line 2: bea exists already", error);
        Assert.Contains("Added 2 account(s); 1 existed already", error);

        using var store = ServiceStores.Open(directory, null);
        var hashing = new PasswordHashing();
        var cy = (await store.FindAccountAsync("cy"))!;
        Assert.Equal(("Cy", "Smith, Jr.", "cy@school.example", "2028", false), (cy.firstName, cy.lastName, cy.email, cy.graduationYear, cy.isAdmin));
        // Index 1 is cy, because bea, though second in the list, has no printed line.
        Assert.True(hashing.Verify(cy.passwordHash, printed[1][1], out _));
        Assert.True(hashing.Verify((await store.FindAccountAsync("bea"))!.passwordHash, "first-pass", out _));

        // Run again: nothing new, nothing printed.
        var again = await CommandLine.RunAsync("", "user", "import", csv, "--data", directory);
        // A repeat is still a success with exit code 0, so importing a grown list again is
        // harmless.
        Assert.Equal((0, ""), (again.code, again.output));
    }

    [Fact]
    public async Task AHeaderRowMayNameTheColumnsInAnyOrderAndSemicolonsSeparateThem()
    {
        // The columns are in a different order from the headerless list, so matching by position
        // would put the values in the wrong fields.
        string list = "E-mail;Year;Last name;First name;User name\nada@school.example;2027;Lovelace;Ada;ada\n";

        var (code, output, _) = await CommandLine.RunAsync(list, "user", "import", "-", "--data", directory);

        Assert.Equal(0, code);
        Assert.StartsWith("ada,", output);
        using var store = ServiceStores.Open(directory, null);
        var ada = (await store.FindAccountAsync("ada"))!;
        Assert.Equal(("Ada", "Lovelace", "ada@school.example", "2027"), (ada.firstName, ada.lastName, ada.email, ada.graduationYear));
    }

    [Theory]
    [InlineData("zed\nada two,B\n", "line 2: \"ada two\" is not a user name")]
    [InlineData("zed\nbea\nZED\n", "line 3: ZED is on line 1 already")]
    [InlineData("zed,Zed,Last,z@school.example,2027,extra\n", "line 1: 6 cells")]
    [InlineData("\"zed\",\"A\nB\",L,,\n", "line 1: a name, e-mail or year is longer than 256 characters or holds a control character")]
    [InlineData("name,first name\n\n", "The file holds no accounts.")]
    [InlineData("", "The file holds no accounts.")]
    public async Task AListWithAnyBadLineImportsNothingAndNamesTheLine(string list, string problem)
    {
        var (code, output, error) = await CommandLine.RunAsync(list, "user", "import", "-", "--data", directory);

        Assert.Equal((1, ""), (code, output));
        Assert.Contains(problem, error);
        Assert.Contains("Nothing was imported", error);
        using var store = ServiceStores.Open(directory, null);
        // Where zed stands on a good first line, its absence shows that the whole list is checked
        // before an account is written.
        Assert.Null(await store.FindAccountAsync("zed"));
    }
}
