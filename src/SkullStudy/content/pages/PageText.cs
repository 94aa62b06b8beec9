namespace SkullStudy;

/// <summary>
/// What a student reads about one catalogue page besides its name: the Latin name (Terminologia Anatomica), and a
/// description for pages whose catalogue record has none (null keeps the record's own).
/// </summary>
public sealed record PageText(string latin, string? description);
