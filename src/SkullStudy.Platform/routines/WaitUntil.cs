/*
 * Holds a routine while the predicate is false, calling it at each KeepWaiting read.
 */
namespace SkullStudy.Platform;

public sealed class WaitUntil : IYieldCondition
{
    private readonly Func<bool> predicate;

    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;

    public bool KeepWaiting => !predicate();
}
