/*
 * Tells a running routine apart from three distinct ways of ending.
 */
namespace SkullStudy.Platform;

public enum RoutineState
{
    Running,
    Completed,
    Stopped,
    Failed,
}
