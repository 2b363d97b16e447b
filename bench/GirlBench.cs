using System.Diagnostics;
using System.Numerics;
using Game.App;
using Platform;

namespace Bench;

/// <summary>
/// The home scene's girl, headless: her animator and skeleton, the voice machine, the touch areas and the ragdoll
/// in the physics world, one touch ray per frame. Prints the cost of a whole runtime step (target: 0.5 ms; the
/// median of five blocks of 600 frames, after a few seconds of warm-up) idling and while she hangs from a dragged hand, beside the same scene
/// without her, and the bytes allocated per frame.
/// </summary>
public static class GirlBench
{
    const float TargetMs = 0.5f;
    const int Frames = 600, Blocks = 5;
    const double WarmUpSeconds = 4;

    public static void Run()
    {
        Console.WriteLine("== Girl (home scene) ==");
        Measure("scene without the girl", girl: false, drag: false);
        Measure("girl idling", girl: true, drag: false);
        Measure("girl hanging from a dragged hand", girl: true, drag: true);
    }

    static void Measure(string label, bool girl, bool drag)
    {
        RunState.Reset();
        using var run = new HeadlessRun(settings: new AppSettings([new("edition", "Velmira")]));
        GameApp.Configure(run.Runtime);
        if (!girl) run.Runtime.Resources.Register(CharacterModels.HomePrefix + 0, () => "none");
        run.Runtime.Scenes.LoadNow("GameScene");
        run.For(5f);
        if (drag) Grab(run);
        var ray = Camera.Main!.ScreenPointToRay(new Vector2(240, 450));
        WarmUp(run, ray);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var blocks = new List<double>();
        for (int block = 0; block < Blocks; block++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++)
            {
                Platform.Physics.Raycast(ray, out _, 800f, LayerMask.GetMask("PlayerAni"));
                run.Step();
            }
            blocks.Add(watch.Elapsed.TotalMilliseconds / Frames);
        }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (Frames * Blocks);
        double ms = blocks.Order().ElementAt(Blocks / 2);
        string verdict = girl ? (ms <= TargetMs ? " (within the target)" : $" (over the {TargetMs} ms target)") : "";
        Console.WriteLine($"{label}: {ms:F3} ms per frame{verdict}, {perFrame} bytes allocated per frame");
    }

    // The runtime recompiles hot code a few seconds into a run; measuring before that would time the compiler.
    static void WarmUp(HeadlessRun run, Ray ray)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(WarmUpSeconds))
        {
            Platform.Physics.Raycast(ray, out _, 800f, LayerMask.GetMask("PlayerAni"));
            run.Step();
        }
    }

    static void Grab(HeadlessRun run)
    {
        var rig = EngineObject.FindObjectOfType<CharacterRig>()!;
        var at = Camera.Main!.WorldToScreenPoint(rig.Bone("Bip001 R Hand").GetComponent<Collider>()!.Bounds.Center).XY();
        run.Input.Down(at);
        run.Frames(4);
        for (int i = 1; i <= 60; i++)
        {
            run.Input.Move(at + new Vector2(0, 6 * i));
            run.Step();
        }
        run.For(2f);
        if (!EngineObject.FindObjectOfType<DragPlayer>()!.grabbed) Console.WriteLine("(the hand was not grabbed)");
    }
}
