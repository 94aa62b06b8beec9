namespace SkullStudy;

/// <summary>
/// The student's record as the account service sends it (login, nickname, user data and session replies).
/// Member names are the service's JSON names; a member missing from a reply keeps its default.
/// </summary>
public sealed class UserInfo
{
    public string? success;
    public string msg = "";
    public string username = "";
    public string email = "";
    public string lastname = "";
    public string firstname = "";
    public string nickname = "";
    public string graduation_year = "";
    public string system_time = "";
    public string logged_in = "";
    public string logged_out = "";
    public string browser_info = "";
    public string platform = "";
    public string version = "";
    public int history_id;
    public float sound_volume = 0.5f;

    /// <summary>"true" when the account may edit the question bank (admin mode follows it).</summary>
    public string is_admin = "";

    /// <summary>"true" when a log-in named no account and the service (the app's own) would make one if asked.</summary>
    public string can_create = "";
}
