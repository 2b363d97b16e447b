using Game.LittleGames.Quiz;
using Game.Tests.Ads;
using Game.Tests.LittleGames.Shots;
using Platform;
using Platform.UI;

namespace Game.Tests.LittleGames.Quiz;

/// <summary>The quiz in a headless run of the game, with the ad service or without it, opened on its menu.</summary>
sealed class QuizRun : LittleGameRun
{
    public GameMathController Game => EngineObject.FindObjectOfType<GameMathController>()!;

    public QuizRun(bool withAds = false, Action<AdScript>? script = null) : base(withAds, script)
    {
        Runtime.Scenes.LoadNow(QuizScenes.Game);
        Frames(2);
    }

    /// <summary>Taps the button through the input, as a player would.</summary>
    public void Tap(Component button)
    {
        var centre = ((RectTransform)button.Transform).ScreenRect.Center;
        Run.Tap(centre.X, centre.Y);
    }

    public UIButton Button(string name) => EngineObject.FindObjectsOfType<UIButton>().Single(b => b.GameObject.Name == name);

    /// <summary>Taps the answer button that holds the right answer.</summary>
    public void AnswerRight() => Tap(Game.answers[Game.trueID].Transform.Parent!);

    public void AnswerWrong() => Tap(Game.answers[(Game.trueID + 1) % 4].Transform.Parent!);

    public void Shot(string name) => SceneShot.Save(Runtime, () => Frames(1), "quiz-" + name);
}
