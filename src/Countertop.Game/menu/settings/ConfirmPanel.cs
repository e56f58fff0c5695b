using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>A yes-or-no question before something that cannot be undone; only "yes" runs it.</summary>
public sealed class ConfirmPanel : MenuPopup
{
    private Action? onConfirm;

    public void Bind(Action confirm) => onConfirm = confirm;

    protected override void OnStart() => Open();

    public void OnClickYes()
    {
        var confirm = onConfirm;
        onConfirm = null;
        if (Close())
        {
            confirm?.Invoke();
        }
    }
}
