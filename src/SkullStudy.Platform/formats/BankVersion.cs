namespace SkullStudy.Platform;

/// <summary>Bank versions go up in tenths; a new version is the next tenth above the highest one seen.</summary>
public static class BankVersion
{
    /// <summary>1 for a bank never loaded, else the next tenth above it (1 gives 1.1, 1.15 gives 1.2).</summary>
    public static float Next(float current)
    {
        if (current <= 0f) return 1f;
        // The small slack keeps 1.1, which floats hold as 1.0999999, at its own tenth; adding 0.1f instead would give
        // 3.1999998 for 3.1, below the 3.2 the editor writes next.
        float tenths = MathF.Floor(current * 10f + 1e-3f);
        return (tenths + 1f) / 10f;
    }
}
