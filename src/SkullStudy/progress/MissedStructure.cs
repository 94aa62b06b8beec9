namespace SkullStudy;

/// <summary>A structure a student got wrong: how often, out of how many askings, and the piece that shows it.</summary>
public sealed record MissedStructure(string structure, string piece, int misses, int asked, DateTimeOffset lastMissed);
