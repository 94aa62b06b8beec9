namespace SkullStudy.Platform;

/// <summary>Something a routine can wait on: it resumes in the first frame in which KeepWaiting is false.</summary>
public interface IYieldCondition
{
    bool KeepWaiting { get; }
}
