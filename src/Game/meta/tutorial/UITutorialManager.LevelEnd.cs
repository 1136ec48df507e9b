using HordeSquad.Engine.Scenes;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta.Tutorial;

public partial class UITutorialManager
{
    // The buff lesson belongs to the level that showed step 4. A level that ends first (won, lost or
    // unloaded) calls it off, so no pause reaches whatever runs next; the lesson counts as passed.
    private Task OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current is GameState.WaitComplete or GameState.Complete or GameState.WaitGameOver or GameState.GameOver) CallOffBuffLesson();
        return Task.CompletedTask;
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.name == SceneNames.Battle) CallOffBuffLesson();
    }

    private void CallOffBuffLesson()
    {
        if (Tweens.Kill(buffLessonId) == 0) return;
        if (DataManager.UserData is not { tutStep: 4 } user) return;
        user.TutStep = 5;
        DataManager.Save(true);
    }
}
