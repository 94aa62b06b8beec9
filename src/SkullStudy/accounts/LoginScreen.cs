using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>The login scene: credentials, the outcome message, the nickname panel, then on to the model.</summary>
public sealed partial class LoginScreen : Component
{
    public string postLoginScene = "Game Scene";
    public List<string> labels = new();
    public List<string> addresses = new();

    internal bool checkingName;

    protected override void Awake() => FillEndpointTable();
}
