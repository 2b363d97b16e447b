using System.Numerics;
using Game.App;
using Game.Tests.App.Character;
using Platform;

namespace Game.Tests.App.Props;

/// <summary>
/// The stand-in girl (<see cref="GirlRun"/>) with action props built in her scene, stepped at a fixed 0.05 s. Props
/// made with <see cref="Prop{T}"/> carry a plain cube as their item, two silent clips "clipA" and "clipB" at 0.5 s
/// and 2 s, and a camera viewpoint 2 m to the camera's right.
/// </summary>
sealed class PropRun : IDisposable
{
    public const float Step = 0.05f;
    public static readonly Vector3 ViewPoint = new(2f, 1f, -5f);

    public GirlRun Girl { get; }
    public Transform Camera => Girl.Camera.Transform;

    public PropRun(Action<Transform> build) => Girl = new GirlRun(inScene: () => build(EngineObject.FindObjectOfType<LoadPlayer>()!.Transform));

    public static T Prop<T>(Transform holder, int action = 4, bool camera = false) where T : ActionProp, new()
    {
        var prop = new GameObject(typeof(T).Name, holder).AddComponent<T>();
        prop.CurrentAniType = action;
        prop.ChildItem = Primitives.Create(PrimitiveType.Cube, "Item");
        prop.ChildItem.Transform.SetParent(prop.Transform, false);
        prop.ChildItem.SetActive(false);
        prop.Clips.AddRange([Silent("clipA"), Silent("clipB")]);
        prop.ClipTime.AddRange([0.5f, 2f]);
        if (prop is CameraFlightProp flight && camera)
        {
            flight.IsCameraMove = true;
            flight.Movetarget = new GameObject("View").Transform;
            flight.Movetarget.Position = ViewPoint;
            flight.Movetarget.EulerAngles = new Vector3(0, -30, 0);
            (flight.DelayTime, flight.MoveCameraTime, flight.DelayBackTime) = (1f, 0.5f, 2f);
        }
        return prop;
    }

    static AudioClip Silent(string name) => AudioClip.Create(name, 44100 * 3, 1, 44100)!;

    /// <summary>Past the girl's entrance (the stand-in's actions then last 2 s).</summary>
    public PropRun Ready()
    {
        Girl.Ready();
        return this;
    }

    /// <summary>Her action button pressed in the next frame, as a tap would, and that frame run; times count from its end.</summary>
    public void Action(int action) => InFrame(() => Girl.Girl.ClickAniButton(action.ToString()));

    public void InFrame(Action work)
    {
        Girl.Game.Runtime.Post(work);
        Girl.Game.Step(Step);
    }
    public void For(float seconds) => Girl.Game.For(seconds, Step);
    public string? Playing => Girl.Playing;

    public void Dispose() => Girl.Dispose();
}
