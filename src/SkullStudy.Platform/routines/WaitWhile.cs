/*
 * Holds a routine while the predicate is true, calling it at each KeepWaiting read.
 */
namespace SkullStudy.Platform;

public sealed class WaitWhile : IYieldCondition
{
    private readonly Func<bool> predicate;

    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;

    public bool KeepWaiting => predicate();
}
