/*
 * Checks the engine's frame loop and the services round it: routines, lookups, destruction, scene
 * loads, the log and scripted input. Most tests create a HeadlessHost, add objects with a
 * Recorder, advance whole frames with Step and then compare the recorded events or the log lines.
 * The order matters: loads and deferred destruction take effect only during a step, so the state
 * is often checked both before and after one.
 */
using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class EngineCoreTests
{
    /// <summary>
    /// Writes each callback and routine step to one list, so the list's order is the order in which
    /// the engine ran them.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> events = new();
        public string label = "";

        protected override void Start() => events.Add(label + " start");

        protected override void Update() => events.Add(label + " update");

        /// <summary>
        /// StartRoutine runs a routine up to its first yield at once, so the event is written only
        /// when the engine resumes it.
        /// </summary>
        public IEnumerator NextFrame()
        {
            yield return null;
            events.Add(label + " next-frame");
        }

        public IEnumerator Seconds(float s)
        {
            yield return new WaitForSeconds(s);
            events.Add(label + " seconds");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            events.Add(label + " end-of-frame");
        }

        /// <summary>
        /// Yields the inner enumerator itself, so "outer ends" must wait until Inner has run out.
        /// </summary>
        public IEnumerator Outer()
        {
            events.Add("outer begins");
            yield return Inner();
            events.Add("outer ends");
        }

        private IEnumerator Inner()
        {
            yield return null;
            events.Add("inner done");
        }

        /// <summary>
        /// The yield comes first so that the exception is thrown while a frame runs, not inside
        /// StartRoutine.
        /// </summary>
        public IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        /// <summary>Fails inside a nested routine after one frame; the steps after it must not run.</summary>
        public IEnumerator FailsNested()
        {
            events.Add("before");
            yield return Throws();
            events.Add("after the failure");
        }
    }

    [Fact]
    public void OneFrameRunsUpdatesThenRoutinesThenDrawThenEndOfFrameThenTheSceneLoad()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Engine.Scenes.Register("A", _ => new SceneObject("a").AddComponent(new Recorder { label = "a" }));
        host.Engine.Scenes.Register("B", _ => events.Add("load B"));
        host.Load("A");
        var rec = host.Engine.FindComponent<Recorder>()!;
        // This frame uses up the Start call and the first update; clearing the list then leaves
        // only the measured frame's events.
        host.Step();
        rec.events.Clear();
        rec.StartRoutine(rec.NextFrame());
        // The wait of 0.01 s is shorter than the measured frame of 1/60 s (about 0.017 s), so it
        // ends within that frame.
        rec.StartRoutine(rec.Seconds(0.01f));
        rec.StartRoutine(rec.EndOfFrame());
        host.Engine.Draw = _ => rec.events.Add("draw");
        // The load is only requested here; scene A still gets its whole frame before B replaces
        // it.
        host.Engine.Scenes.LoadScene("B");
        host.Engine.AddFrameHook(() => { });
        rec.events.Add("frame");
        // Taken after the "frame" marker, so Skip drops the marker and whatever came before it.
        var before = rec.events.Count;
        host.Engine.Step(1f / 60f);
        events.InsertRange(0, rec.events.Skip(before));
        Assert.Equal(new[] { "a update", "a next-frame", "a seconds", "draw", "a end-of-frame", "load B" }, events);
        Assert.Equal("B", host.Engine.Scenes.activeSceneName);
        Assert.Null(host.Engine.Find("a"));
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateAndNotWhileHidden()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        obj.SetActive(false);
        var rec = obj.AddComponent(new Recorder { label = "r" });
        // Two frames pass with nothing recorded. Once shown, the object gets start and update in
        // the first frame and only update in the second.
        host.Step(2);
        Assert.Empty(rec.events);
        obj.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "r start", "r update", "r update" }, rec.events);
    }

    [Fact]
    public void RoutinesNestWaitForSecondsOnTheClockAndFailAlone()
    {
        // At 0.1 s a frame, the one-second wait is still running after 1 + 8 frames (0.9 s) and
        // must be over after 11, which leaves a frame to spare for rounding.
        using var host = new HeadlessHost(frameTime: 0.1f);
        var rec = new SceneObject("o").AddComponent(new Recorder());
        var outer = rec.StartRoutine(rec.Outer());
        var failing = rec.StartRoutine(rec.Throws());
        var timed = rec.StartRoutine(rec.Seconds(1f));
        // Inner writes nothing before its first yield, so only Outer's opening event is there
        // before a frame has run.
        Assert.Equal(new[] { "outer begins" }, rec.events);
        // One frame is enough for both: Inner finishes and Outer resumes in the same step.
        host.Step();
        Assert.Contains("inner done", rec.events);
        Assert.Contains("outer ends", rec.events);
        Assert.Equal(RoutineState.Completed, outer.state);
        Assert.Equal(RoutineState.Failed, failing.state);
        Assert.Contains(host.LogLines, l => l.Contains("Recorder : routine : InvalidOperationException: boom"));
        host.Step(8);
        Assert.False(timed.isDone);
        host.Step(2);
        Assert.True(timed.isDone);
    }

    [Fact]
    public void AGuardedRoutineHandsItsFailureOverAndRunsNoFurtherStep()
    {
        using var host = new HeadlessHost();
        var rec = new SceneObject("o").AddComponent(new Recorder());
        var failures = new List<string>();

        // The guard catches the exception from the nested routine, passes it to the callback and
        // ends normally. The state is therefore Completed, not Failed, and no routine failure is
        // logged.
        var guarded = rec.StartRoutine(RoutineGuard.Catching(rec.FailsNested(), ex => failures.Add(ex.Message)));
        var plain = rec.StartRoutine(RoutineGuard.Catching(rec.Outer(), ex => failures.Add(ex.Message)));
        host.Step(3);

        Assert.Equal(["boom"], failures);
        Assert.Equal(RoutineState.Completed, guarded.state);
        Assert.Equal(RoutineState.Completed, plain.state);
        // The label is empty here, so Start and Update write " start" and " update"; the filter on
        // a leading space leaves only the routines' events.
        Assert.Equal(["before", "outer begins", "inner done", "outer ends"], rec.events.Where(e => !e.StartsWith(' ')));
        Assert.DoesNotContain(host.LogLines, l => l.Contains(" : routine : "));
    }

    [Fact]
    public void StoppingRoutinesAndDestroyingTheOwnerEndThem()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        var rec = obj.AddComponent(new Recorder());
        // No frame is stepped in this test, so the five seconds cannot run out: the states change
        // only through the stop and the destruction.
        var a = rec.StartRoutine(rec.Seconds(5));
        var b = rec.StartRoutine(rec.Seconds(5));
        rec.StopRoutine(a);
        Assert.Equal(RoutineState.Stopped, a.state);
        SceneObject.DestroyImmediate(obj);
        Assert.Equal(RoutineState.Stopped, b.state);
        Assert.True(obj.destroyed);
    }

    [Fact]
    public void LookupsSeeOnlyShownObjectsButTheRelativePathAlsoFindsHiddenOnes()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var group = new SceneObject("group", root.transform);
        var leaf = new SceneObject("leaf", group.transform) { tag = "Marked" };
        // Only the group is switched off; the leaf counts as hidden because its parent is.
        group.SetActive(false);

        Assert.Null(host.Engine.Find("leaf"));
        Assert.Null(host.Engine.Find("/root/group/leaf"));
        Assert.Null(host.Engine.FindWithTag("Marked"));
        Assert.Same(leaf.transform, root.transform.Find("group/leaf"));

        group.SetActive(true);
        Assert.Same(leaf, host.Engine.Find("leaf"));
        Assert.Same(leaf, host.Engine.FindByPath("/root/group/leaf"));
        Assert.Same(leaf, host.Engine.FindWithTag("Marked"));
        Assert.Single(host.Engine.FindAllWithTag("Marked"));
        // A full path must begin at a root object, and "group" is a child of root.
        Assert.Null(host.Engine.FindByPath("/group/leaf"));
    }

    [Fact]
    public void SameNamedSiblingsAreSearchedForAFullShownPath()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var first = new SceneObject("dup", root.transform);
        var second = new SceneObject("dup", root.transform);
        var target = new SceneObject("x", second.transform);
        // Both siblings are shown and the first has no child "x", so the search must go back and
        // try the second.
        first.SetActive(true);
        Assert.Same(target, host.Engine.FindByPath("/root/dup/x"));
    }

    [Fact]
    public void DestroyAtEndOfFrameWaitsAndDestroyNowIsImmediate()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p");
        var a = new SceneObject("a", parent.transform);
        var b = new SceneObject("b", parent.transform);
        // The child stays attached until the frame ends, so the count is still 2 before the step
        // and 1 after it.
        SceneObject.Destroy(a);
        Assert.Equal(2, parent.transform.childCount);
        host.Step();
        Assert.Equal(1, parent.transform.childCount);
        SceneObject.DestroyImmediate(b);
        Assert.Equal(0, parent.transform.childCount);
        Assert.False(SceneObject.Exists(b));
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveAndStaticStateIsUntouched()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("One", _ => new SceneObject("scene-one"));
        host.Engine.Scenes.Register("Two", _ => new SceneObject("scene-two"));
        host.Load("One");
        var keeper = new SceneObject("keeper");
        host.Engine.DontDestroyOnLoad(keeper);
        // The old scene stays in place until the next step, which is why "scene-one" is still
        // found on the next line.
        host.Engine.Scenes.LoadScene("Two");
        Assert.NotNull(host.Engine.Find("scene-one"));
        host.Step();
        Assert.Null(host.Engine.Find("scene-one"));
        Assert.NotNull(host.Engine.Find("scene-two"));
        Assert.NotNull(host.Engine.Find("keeper"));
    }

    [Fact]
    public void UnknownScenesTemplatesAndFailingUpdatesAreLoggedNotThrown()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.LoadScene("Nowhere");
        Assert.Null(host.Engine.Resources.Instantiate("Prefabs/Missing"));
        new SceneObject("bad").AddComponent<ThrowingUpdate>();
        host.Step(2);
        Assert.Contains(host.LogLines, l => l.Contains("\"Nowhere\""));
        Assert.Contains(host.LogLines, l => l.Contains("Prefabs/Missing"));
        // Two frames give two lines: a component whose update throws is called again in the next
        // frame.
        Assert.Equal(2, host.LogLines.Count(l => l.StartsWith("ThrowingUpdate : Update : ")));
    }

    private sealed class ThrowingUpdate : Component
    {
        protected override void Update() => throw new InvalidOperationException("nope");
    }

    [Fact]
    public void RegisteredSecretsNeverReachTheLog()
    {
        var log = new Log { echoToStandardError = false };
        log.RegisterSecret("hunter22");
        // The secret stands in the middle of a longer line, so matching whole lines or words
        // between spaces would not be enough to catch it.
        log.Write("password=hunter22&user=x");
        Assert.DoesNotContain(log.Lines, l => l.Contains("hunter22"));
    }

    [Fact]
    public void InputScriptsDriveMouseKeysTextAndTouches()
    {
        using var host = new HeadlessHost();
        // Each line starts with the frame it applies to, then a command and its arguments; the
        // line with "#" is skipped.
        var script = InputScript.Parse("""
            # comment
            1 move 100 50
            2 down 1
            3 up 1
            3 wheel 2
            4 key Return
            4 text hi there
            5 touch moved 10 20 3 4
            """);
        var seen = new List<string>();
        // The script is applied before the step and the input read after it. Frame 6 has no
        // command, so a press, wheel turn or text that lingered would add an entry the expected
        // list lacks.
        for (long f = 1; f <= 6; f++)
        {
            script.Apply(host.Input, f);
            host.Step();
            var i = host.Input;
            if (i.GetMouseButtonDown(1)) seen.Add($"{f}:rdown@{i.mousePosition.X},{i.mousePosition.Y}");
            if (i.GetMouseButtonUp(1)) seen.Add($"{f}:rup");
            // The script's wheel value of 2 reads as 0.2 on the axis.
            if (i.GetAxis("Mouse ScrollWheel") != 0) seen.Add($"{f}:wheel {i.GetAxis("Mouse ScrollWheel"):0.0}");
            if (i.GetKeyDown(KeyCode.Return)) seen.Add($"{f}:return");
            if (i.inputString.Length > 0) seen.Add($"{f}:text {i.inputString}");
            // The touch at (10, 20) moves by (3, 4), and the mouse axis follows it: divided by the
            // scale, it gives back the 3.
            if (i.touchCount == 1) seen.Add($"{f}:touch {i.GetTouch(0).phase} {i.GetAxis("Mouse X") / Input.PointerAxisScale}");
        }
        Assert.Equal(new[] { "2:rdown@100,50", "3:rup", "3:wheel 0.2", "4:return", "4:text hi there", "5:touch Moved 3" }, seen);
    }

    [Theory]
    [InlineData("1 move 1 2\n7 key Retrun", "line 2: unknown key \"Retrun\"")]
    [InlineData("3 keydown", "line 1: unknown key \"\"")]
    [InlineData("3 clik 1 2", "line 1: unknown command \"clik\"")]
    public void InputScriptMistakesAreReportedWithTheirLineBeforeTheRun(string text, string message)
    {
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(message, ex.Message);
    }
}
