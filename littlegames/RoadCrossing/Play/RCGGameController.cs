using System.Globalization;
using System.Numerics;
using Game.LittleGames.Frame;
using Game.LittleGames.RoadCrossing.Types;
using Platform;
using Platform.UI;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The road-crossing game (one per scene, on the object tagged "GameController"): builds lanes ahead of the
/// camera, reads swipes, follows the player with the camera, moves the death line, keeps the score, the levels,
/// the power-ups and the lives, offers the revive video and ends the game. The scene's objects reach it by the
/// names of its [Callable] operations. Each frame, after the frame's back key (which leaves at once): the result
/// keys once the game is over, else the pause key, swipes, lanes ahead, the camera, the death line.
/// </summary>
public sealed partial class RCGGameController : LittleGameController
{
    public const string GameControllerTag = "GameController";
    public const string PlayerTag = "Player";
    public const string CurrentPlayerKey = "CurrentPlayer";
    public const string HighScoreSuffix = "_HighScore";

    /// <summary>Where a respawned player is placed; shared by every controller.</summary>
    public static Vector3 targetPosition;

    public List<GameObject> playerObjects = new();
    public int currentPlayer;
    public int lives = 1;
    public UIText? livesText, scoreText;
    public float respawnTime = 1.2f;
    public GameObject? respawnObject;
    public GameObject? cameraObject;
    public GameObject? moveButtonsObject;
    public bool swipeControls;
    public Vector3 swipeStart, swipeEnd;
    public float swipeDistance = 10f;
    public float swipeTimeout = 1f;
    public float swipeTimeoutCount;
    public List<Powerup> powerups = new();
    public bool stopPowerupsOnDeath;
    public int score, highScore;
    public int scoreMultiplier = 1;
    public float gameSpeed = 1f;
    public int levelUpEveryCoins = 5;
    public int increaseCount;
    public GameObject? deathLineObject;
    public float deathLineTargetPosX;
    public float deathLineSpeed = 1f;
    public float deathLineSpeedIncrease = 1f;
    public float deathLineSpeedMax = 1.5f;
    public GameObject? gameCanvas, pauseCanvas, gameOverCanvas, victoryCanvas;
    public bool isGameOver, isPaused;
    public string mainMenuLevelName = LittleGameTable.Hub;
    public AudioClip? soundLevelUp, soundGameOver, soundVictory;
    public string soundSourceTag = GameControllerTag;
    public string confirmButton = "Submit", pauseButton = "Cancel";

    public override LittleGameRules Rules => LittleGameTable.RoadCrossing;

    /// <summary>True once the game has been started from the start screen (character changes wait for the next game from then on).</summary>
    public bool HasStarted { get; private set; }

    /// <summary>The object of the selected character, shown or not.</summary>
    public GameObject? ActivePlayer => currentPlayer >= 0 && currentPlayer < playerObjects.Count ? playerObjects[currentPlayer] : null;

    bool PlayerShown => ActivePlayer is { ActiveSelf: true };
    bool MarkerShown => respawnObject is { ActiveSelf: true };

    protected override void Start()
    {
        ChangeScore(0);
        ChangeLives(0);
        gameOverCanvas?.SetActive(false);
        victoryCanvas?.SetActive(false);
        highScore = Prefs.GetInt(HighScoreKey, 0);
        BuildPickLists();
        SetPlayer(Prefs.GetInt(CurrentPlayerKey, currentPlayer));
        if (cameraObject == null) cameraObject = GameObject.FindWithTag(Camera.MainCameraTag);
        if (lanesList.Count > 0)
            for (int i = 0; i < precreateLanes; i++) CreateLane();
        foreach (var p in powerups)
        {
            p.durationMax = p.duration;
            p.duration = 0f;
            p.icon?.SetActive(false);
        }
        if (swipeControls) moveButtonsObject?.SetActive(false);
        if (deathLineObject != null) deathLineTargetPosX = deathLineObject.Transform.Position.X;
        Pause();
        WarnAboutVictorySetup();
    }

    /// <summary>The store key of this scene's best score.</summary>
    public static string HighScoreKey => SceneManager.GetActiveScene().Name + HighScoreSuffix;

    protected override void UpdateGame()
    {
        if (isGameOver)
        {
            if (Input.GetButtonDown(confirmButton)) Restart();
            else if (Input.GetButtonDown(pauseButton)) MainMenu();
            return;
        }
        if (Input.GetButtonDown(pauseButton))
        {
            if (isPaused) Unpause();
            else Pause();
        }
        if (swipeControls && !isPaused) ReadSwipes();
        CreateLanesAhead();
        FollowWithCamera();
        MoveDeathLine();
    }

    void ReadSwipes()
    {
        foreach (var touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    swipeStart = swipeEnd = touch.Position.ToVector3();
                    swipeTimeoutCount = swipeTimeout;
                    break;
                case TouchPhase.Moved:
                    swipeEnd = touch.Position.ToVector3();
                    break;
                case TouchPhase.Ended when swipeTimeoutCount > 0f:
                    swipeEnd = touch.Position.ToVector3();
                    if (Swipes.Direction(swipeStart.XY(), swipeEnd.XY(), swipeDistance) is { } direction) MovePlayer(direction);
                    break;
            }
        }
        swipeTimeoutCount -= GameTime.DeltaTime;
    }

    void FollowWithCamera()
    {
        if (cameraObject == null) return;
        Transform? target = PlayerShown ? ActivePlayer!.Transform : MarkerShown ? respawnObject!.Transform : null;
        if (target == null) return;
        var rig = cameraObject.Transform;
        float f = MathF.Min(3f * GameTime.DeltaTime, 1f);
        var from = rig.Position;
        var to = target.Position;
        rig.Position = new Vector3(Mathf.LerpUnclamped(from.X, to.X, f), 0f, Mathf.LerpUnclamped(from.Z, to.Z, f));
    }

    float CameraX => cameraObject?.Transform.Position.X ?? 0f;

    void MoveDeathLine()
    {
        if (deathLineObject == null) return;
        if (deathLineTargetPosX < CameraX) deathLineTargetPosX = CameraX;
        if (!isGameOver) deathLineTargetPosX += deathLineSpeed * GameTime.DeltaTime;
        var line = deathLineObject.Transform;
        var p = line.Position;
        line.Position = Vector3.Lerp(p, new Vector3(deathLineTargetPosX, p.Y, p.Z), MathF.Min(0.5f * GameTime.DeltaTime, 1f));
    }

    /// <summary>Puts the death line (and where it heads) at the camera's x.</summary>
    [Callable]
    public void ResetDeathLine()
    {
        deathLineTargetPosX = CameraX;
        if (deathLineObject == null) return;
        var line = deathLineObject.Transform;
        line.Position = line.Position with { X = CameraX };
    }

    /// <summary>Shows exactly character <paramref name="index"/> (character 0 for an index this game has not); the respawn marker hides.</summary>
    [Callable]
    public void SetPlayer(int index)
    {
        if (index < 0 || index >= playerObjects.Count) index = 0;
        currentPlayer = index;
        respawnObject?.SetActive(false);
        for (int i = 0; i < playerObjects.Count; i++) playerObjects[i].SetActive(i == index);
    }

    /// <summary>A hop for the shown player, or for the respawn marker while the player is away.</summary>
    [Callable]
    public void MovePlayer(string direction)
    {
        if (PlayerShown) ActivePlayer!.SendMessage(nameof(RCGPlayer.Move), direction);
        else if (MarkerShown) respawnObject!.SendMessage(nameof(RCGPlayer.Move), direction);
    }

    /// <summary>
    /// A factor on the hop speed, for the respawn marker while it is shown, else for the player, even while it is
    /// away (a power-up that ends while the player waits for its revive still puts the speed back).
    /// </summary>
    [Callable]
    public void SetPlayerSpeed(float multiplier)
    {
        var receiver = MarkerShown && !PlayerShown ? respawnObject : ActivePlayer;
        receiver?.SendMessage(nameof(RCGPlayer.SetPlayerSpeed), multiplier);
    }

    static void SetLabel(UIText? label, int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
