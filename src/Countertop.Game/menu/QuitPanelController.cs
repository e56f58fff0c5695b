namespace Countertop.Game.Menu;

/// <summary>The back key with no panel open: asks whether to leave the game.</summary>
public sealed class QuitPanelController : MenuPopup
{
    public override void OnShow()
    {
        if (!IsOpen)
        {
            IsClosingReset();
            Open();
            GameObject.SetActive(true);
        }
    }

    public void OnClickQuit() => Runtime.Services.Shell.Quit();

    public override void OnHide()
    {
        if (IsOpen)
        {
            CloseKept();
        }
    }
}
