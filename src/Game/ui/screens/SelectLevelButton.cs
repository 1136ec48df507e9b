using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;
using HordeSquad.Game.UI.Audio;

namespace HordeSquad.Game.UI.Screens;

/// <summary>
/// One button of the level grid. With L the profile's level: a button below L is a passed level, at L
/// the current one, above L locked (no number, and pressing it says so).
/// </summary>
public class SelectLevelButton : Behaviour
{
    /// <summary>The button's place in the grid, from 0.</summary>
    public int levelIndex;

    /// <summary>The number shown.</summary>
    public Text? levelTextlevelText;

    /// <summary>The button's face.</summary>
    public Image? btnImg;

    /// <summary>Face of a passed level.</summary>
    public Sprite? unlockedSprite;

    /// <summary>Face of a locked level.</summary>
    public Sprite? lockedSprite;

    /// <summary>Face of the current level.</summary>
    public Sprite? currentSprite;

    private static int ProfileLevel => DataManager.UserData?.level ?? 0;

    /// <summary>Sets up the button at grid place <paramref name="index"/>.</summary>
    public void Init(int index)
    {
        levelIndex = index;
        var level = ProfileLevel;
        if (levelTextlevelText != null)
            levelTextlevelText.text = level >= index ? (index + 1).ToString(CultureInfo.InvariantCulture) : string.Empty;
        if (btnImg != null) btnImg.sprite = index < level ? unlockedSprite : index == level ? currentSprite : lockedSprite;
    }

    /// <summary>The button's press: replay a passed level, play the current one, or refuse a locked one.</summary>
    public void OnClick()
    {
        SoundManager.Play("ButtonClick");
        var level = ProfileLevel;
        if (levelIndex < level)
        {
            // Levels are numbered from 1 and the button shows its place + 1: selecting the bare place
            // would load the level before the one shown, and place 0 names no level at all.
            DataManager.levelSelected = levelIndex + 1;
            this.PostEvent(EventID.OnSelectLevel, levelIndex);
            LoadLevel(PlayMode.ABChoice);
        }
        else if (levelIndex == level)
        {
            this.PostEvent(EventID.OnSelectLevel);
            LoadLevel(PlayMode.ABChoice);
        }
        else
        {
            UIToast.ShowError(string.Format(CultureInfo.InvariantCulture, ScreenTexts.Get(ScreenTexts.LevelNotUnlocked), levelIndex + 1));
        }
    }

    private static void LoadLevel(PlayMode mode)
    {
        DataManager.playMode = mode;
        GameStateManager.LoadGame();
    }
}
