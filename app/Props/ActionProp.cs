using System.Collections;
using Platform;

namespace Game.App;

/// <summary>
/// A prop that shows while the girl performs one action: when <see cref="PlayerAniController.MoveComplete"/>
/// reports <see cref="CurrentAniType"/>, it shows <see cref="ChildItem"/>, starts its "Play" animation, plays each of
/// <see cref="Clips"/> on her own sound source <see cref="ClipTime"/> seconds after the start (a clip list and a
/// time list of different lengths play the shorter), and hides again after <see cref="MoveTime"/> seconds. Her
/// entering the screen (−1) or any other action stops it at once. Subscribes at its first frame and unsubscribes
/// when destroyed. The family differs in how it starts and whether it flies the camera (the subclasses).
/// </summary>
public abstract class ActionProp : GirlMoveListener
{
    public const string PlayTrigger = "Play";
    /// <summary>The prop, hidden while idle; <see cref="ChildAni"/> is its animator.</summary>
    public GameObject? ChildItem;
    public Animator? ChildAni;
    /// <summary>The action that starts the prop.</summary>
    public int CurrentAniType = 4;
    /// <summary>Seconds the prop stays shown.</summary>
    public float MoveTime = 10f;
    /// <summary>The prop is running (from the action until it is hidden or stopped).</summary>
    public bool IsMove;
    public List<AudioClip?> Clips = new();
    /// <summary>Seconds after the start at which each clip of <see cref="Clips"/> plays.</summary>
    public List<float> ClipTime = new();

    /// <summary>Whether "Play" is triggered on a prop animator without parameters too.</summary>
    protected virtual bool AlwaysPlays => true;

    protected override void Awake() => playerControl ??= FindObjectOfType<PlayerAniController>();

    protected override void Start() => Listen();

    protected override void OnMoveComplete(object? sender, int code)
    {
        if (code == EnterScreenCode)
        {
            if (!IsMove) return;
            StopProp();
            HideProp();
            PutCameraBack();
            return;
        }
        if (code == CurrentAniType)
        {
            if (!IsMove) OnAction();
            return;
        }
        bool shown = ChildItem != null && ChildItem.ActiveSelf;
        if (shown)
        {
            StopProp();
            HideProp();
        }
        else if (IsMove) StopProp();
        else return;
        PutCameraBack();
    }

    /// <summary>Her action began: start the prop now (the default) or later.</summary>
    protected virtual void OnAction() => StartProp(AlwaysPlays);

    /// <summary>Plays the clips at their times, shows the prop and starts its animation, and schedules its hiding.</summary>
    protected void StartProp(bool alwaysPlay)
    {
        for (int i = 0; i < Math.Min(Clips.Count, ClipTime.Count); i++) StartRoutine(PlayClipLater(Clips[i], ClipTime[i]));
        IsMove = true;
        ChildItem?.SetActive(true);
        if (ChildAni != null && (alwaysPlay || ChildAni.ParameterCount > 0)) ChildAni.SetTrigger(PlayTrigger);
        Invoke(nameof(HideChildItem), MoveTime);
        OnStarted();
    }

    /// <summary>After the prop has started (the juggling set cues her juggle, a flight schedules the camera).</summary>
    protected virtual void OnStarted() { }

    /// <summary>Puts the camera back at once, for the props that fly it.</summary>
    protected virtual void PutCameraBack() { }

    IEnumerator PlayClipLater(AudioClip? clip, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        playerControl?.PlayAudio(clip);
    }

    /// <summary>Ends the run: no more clips, no pending hide or camera move.</summary>
    protected void StopProp()
    {
        IsMove = false;
        CancelInvoke();
        StopAllRoutines();
    }

    void HideProp() => ChildItem?.SetActive(false);

    [Callable]
    public void HideChildItem()
    {
        IsMove = false;
        HideProp();
    }
}
