using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;
using HordeSquad.Game.Data;
using HordeSquad.Game.Meta;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.UI.Screens;

public partial class UIMainScreen
{
    /// <summary>Toast of a play press with nobody in the formation.</summary>
    public const string EmptyFormationText = "Formaion has no one";

    /// <summary>Play: the profile's level, only in idle and with someone in the formation.</summary>
    public void Ins_BtnPlayClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if ((DataManager.TeamFormationAsset?.FormationUnits.Count ?? 0) == 0)
        {
            UIToast.ShowNotice(EmptyFormationText);
            return;
        }
        if (GameStateManager.CurrentState != GameState.Idle) return;
        DataManager.levelSelected = DataManager.UserData?.level ?? 1;
        GameStateManager.LoadGame();
    }

    /// <summary>Battle: hides the screen, then opens the formation screen (the very first press starts level 1 at once).</summary>
    public void Ins_BtnBattleClicked()
    {
        if (Anim is { } a) a.Hide(OnBattleHidden);
        else OnBattleHidden();
    }

    private void OnBattleHidden()
    {
        var user = DataManager.UserData;
        if (levelToTest > 1)
        {
            if (user is not null) user.TutStep = 11;
            DataManager.levelSelected = levelToTest;
            GameStateManager.LoadGame();
            Hide();
            return;
        }
        (mergeFormationPanel ?? UIMergeFormation.Instance)?.Show();
        if (user is null) return;
        if (user.tutStep <= 0)
        {
            user.TutStep = 1;
            DataManager.levelSelected = user.level;
            GameStateManager.LoadGame();
            Hide();
            DataManager.Save(true);
        }
        if (user.tutStep == 5) user.TutStep = 6;
        this.PostEvent(EventID.OnShowTutStep, user.tutStep);
    }

    /// <summary>Shop: only in idle; hides home and opens the decor shop over the room.</summary>
    public void Ins_BtnShopClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (GameStateManager.CurrentState != GameState.Idle) return;
        if (DataManager.UserData is { } user) user.isShopTutShowed = true;
        this.PostEvent(EventID.OnEnterRoom);
    }

    /// <summary>Lucky spin: only in idle; the flow swaps home for the wheel.</summary>
    public void Ins_BtnLuckySpinClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        if (GameStateManager.CurrentState != GameState.Idle) return;
        GameStateManager.LuckyWheel();
    }

    /// <summary>Random gift: asks for one, without a sound or a state test.</summary>
    public void Ins_BtnRandomGift() => this.PostEvent(EventID.OnGetRandomGift);

    /// <summary>Weapons: opens the weapon upgrade screen (interactable once the tutorial is done).</summary>
    public void Ins_BtnWeaponClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        Meta.Weapons.UiWeaponUpgrade.Instance?.Show();
    }

    /// <summary>Settings: opens the settings pop-up.</summary>
    public void Ins_BtnSettingClick()
    {
        SoundManager.Play(SoundHelper.ButtonClick);
        settingsPopup?.Show();
    }
}
