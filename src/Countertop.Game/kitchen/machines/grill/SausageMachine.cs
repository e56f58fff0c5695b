namespace Countertop.Game.Kitchen;

/// <summary>
/// The sausage grill: the sausage is the grill's first child object, hidden while the grill is empty and
/// shown from the fill until the sausage is served or thrown away. Its look takes no skin.
/// </summary>
public sealed class SausageMachine : GrillMachine
{
    protected override void SetUpLooks() => ShowSausage(false);

    protected override void PlayWorking()
    {
        ShowSausage(true);
        base.PlayWorking();
    }

    /// <summary>The sausage simply goes; no animation plays.</summary>
    protected override void PlayEmptied() => ShowSausage(false);

    private void ShowSausage(bool shown)
    {
        if (Transform.ChildCount == 0)
        {
            Runtime.Services.Log.Warning("Sausage grill " + Name + " has no sausage to show");
            return;
        }

        Transform.GetChild(0).GameObject.SetActive(shown);
    }
}
