namespace SkullStudy;

/// <summary>
/// How far the one geometry build of this process has come, from 0 to 1, for the loading screen: the bones and cut
/// halves polygonised count for most of it, the landmark markers for the rest. Written from the build's worker threads,
/// read from anywhere.
/// </summary>
internal static class ModelBuildProgress
{
    private const float BoneShare = 0.8f;

    private static int bonesTotal, bonesDone, marksTotal, marksDone;

    public static float Value
    {
        get
        {
            int bt = Volatile.Read(ref bonesTotal), mt = Volatile.Read(ref marksTotal);
            float bones = bt == 0 ? 0f : Math.Min(1f, Volatile.Read(ref bonesDone) / (float)bt);
            float marks = mt == 0 ? 0f : Math.Min(1f, Volatile.Read(ref marksDone) / (float)mt);
            return BoneShare * bones + (1f - BoneShare) * marks;
        }
    }

    public static void BeginBones(int count) => Volatile.Write(ref bonesTotal, count);

    public static void BoneDone() => Interlocked.Increment(ref bonesDone);

    public static void BeginMarks(int count) => Volatile.Write(ref marksTotal, count);

    public static void MarkDone() => Interlocked.Increment(ref marksDone);
}
