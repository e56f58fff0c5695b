namespace Countertop.Game.Online;

/// <summary>The sprite ids of the sign-in screens; the desktop front end draws each.</summary>
public static class SignInSprites
{
    /// <summary>A text field's well: a white inset box with a brown rim.</summary>
    public const string Field = "ui.field";

    /// <summary>The dark button of the Apple sign-in.</summary>
    public const string DarkButton = "ui.button.dark";

    /// <summary>A round chef badge: the player's account.</summary>
    public const string AccountIcon = "ui.icon.account";

    /// <summary>A fluffy cloud with an up arrow: progress kept in the cloud.</summary>
    public const string CloudIcon = "ui.icon.cloud";

    /// <summary>A grey cloud with a red cross: the cloud cannot be reached.</summary>
    public const string NoCloudIcon = "ui.icon.cloud.off";

    /// <summary>The box of a choice, and the tick drawn in it while chosen.</summary>
    public const string ToggleBox = "ui.toggle.box";
    public const string ToggleTick = "ui.toggle.tick";

    /// <summary>Spinning dots while the cloud answers.</summary>
    public const string Spinner = "ui.spinner";

    /// <summary>A small close button: a red round badge with a white cross.</summary>
    public const string CloseButton = "ui.button.close";

    /// <summary>A phone-and-computer pair: playing on this device.</summary>
    public const string DeviceIcon = "ui.icon.device";
}
