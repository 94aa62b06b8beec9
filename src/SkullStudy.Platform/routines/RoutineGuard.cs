using System.Collections;

namespace SkullStudy.Platform;

/// <summary>
/// Runs a routine's steps so that a failure in any of them, nested routines included, ends the routine through a
/// handler instead of leaving whatever it had shown on screen behind: a routine that said "working..." can then
/// say what went wrong.
/// </summary>
public static class RoutineGuard
{
    /// <summary>The steps of <paramref name="body"/>; the first exception ends them and goes to <paramref name="onFailure"/>.</summary>
    public static IEnumerator Catching(IEnumerator body, Action<Exception> onFailure) => Run(body, onFailure, new Failure());

    private sealed class Failure
    {
        public bool happened;
    }

    private static IEnumerator Run(IEnumerator body, Action<Exception> onFailure, Failure failure)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!body.MoveNext()) yield break;
                current = body.Current;
            }
            catch (Exception ex)
            {
                failure.happened = true;
                onFailure(ex);
                yield break;
            }
            if (current is IEnumerator nested)
            {
                yield return Run(nested, onFailure, failure);
                if (failure.happened) yield break;
            }
            else
            {
                yield return current;
            }
        }
    }
}
