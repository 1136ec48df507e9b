using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta.Tutorial;

/// <summary>The weapon screen's tutorial dialog: up while a new player (step 5 or below) opens the screen.</summary>
public class TutorialUpgradeWeapon : Behaviour
{
    /// <summary>Steps up to this one get the dialog.</summary>
    public const int LastDialogStep = 5;

    /// <summary>The home screen's dialog pointing at the weapon button.</summary>
    public GameObject? _diaInHome;
    /// <summary>The dialog on the weapon screen.</summary>
    public GameObject? _diaInUpgrade;
    /// <summary>The overlay's own animation.</summary>
    public UIAnimation? _tutUpgradeWeapon;

    /// <summary>Run when the weapon screen opens.</summary>
    public void Ins_OnUpgradeScreeShow()
    {
        _diaInHome?.SetActive(false);
        if ((DataManager.UserData?.tutStep ?? int.MaxValue) > LastDialogStep) return;
        _diaInUpgrade?.SetActive(true);
        _tutUpgradeWeapon?.Show();
    }

    /// <summary>Run when the weapon screen closes.</summary>
    public void OnUpgradeScreenHide() => _tutUpgradeWeapon?.Hide();

    /// <summary>The dialog's own button.</summary>
    public void Ins_DialogInUpgradeOnClick() => _tutUpgradeWeapon?.Hide();

    /// <summary>Developer entry: shows the overlay (debug mode only).</summary>
    public void Test()
    {
        if (DebugMode.IsDebugMode) _tutUpgradeWeapon?.Show();
    }
}
