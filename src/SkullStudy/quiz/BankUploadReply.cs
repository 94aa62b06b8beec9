namespace SkullStudy;

/// <summary>
/// What the question server answers to an upload. Member names are its JSON names; a server that answers with
/// something else (plain text) is judged by its status alone.
/// </summary>
public sealed class BankUploadReply
{
    public string? success;
    public string? msg;
    public long? upload_id;
    public float? version_number;

    /// <summary>With a refusal for the version: the version the server serves.</summary>
    public float? served_version;
}
