namespace SkullStudy.Tests.Bank;

/// <summary>The question server's base URL is process-wide, so the tests that set it run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class QuestionServerCollection
{
    public const string Name = "Question server";
}
