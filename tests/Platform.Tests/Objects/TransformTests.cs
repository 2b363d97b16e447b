using System.Numerics;
using Platform;

namespace Platform.Tests.Objects;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Cached_world_values_follow_every_change_up_the_chain()
    {
        using var run = new HeadlessRun();
        var root = new GameObject("Root");
        var middle = new GameObject("Middle", root.Transform) { Transform = { LocalPosition = new Vector3(0, 1, 0) } };
        var tip = new GameObject("Tip", middle.Transform) { Transform = { LocalPosition = new Vector3(0, 1, 0) } };
        var other = new GameObject("Other") { Transform = { Position = new Vector3(10, 0, 0) } };
        var changes = new (string what, Action change, Vector3 tipWorld, float tipYaw, float tipScale)[]
        {
            ("nothing yet", () => { }, new(0, 2, 0), 0f, 1f),
            ("root moves", () => root.Transform.Position = new Vector3(1, 0, 0), new(1, 2, 0), 0f, 1f),
            ("middle turns", () => middle.Transform.LocalRotation = Rotation.Euler(0, 90, 0), new(1, 2, 0), 90f, 1f),
            ("root scales", () => root.Transform.LocalScale = new Vector3(2, 2, 2), new(1, 4, 0), 90f, 2f),
            ("middle re-parented, local kept", () => middle.Transform.SetParent(other.Transform, false), new(10, 2, 0), 90f, 1f),
            ("new parent turns", () => other.Transform.Rotation = Rotation.Euler(0, 90, 0), new(10, 2, 0), 180f, 1f),
        };
        foreach (var (what, change, tipWorld, tipYaw, tipScale) in changes)
        {
            change();
            Near(tipWorld, tip.Transform.LocalToWorld.Translation);
            Near(tipWorld, Vector3.Transform(Vector3.Zero, tip.Transform.LocalToWorld));
            Near(tipWorld, tip.Transform.Position);
            Near(new Vector3(tipScale), tip.Transform.LossyScale);
            Assert.True(Quaternion.Dot(Rotation.Euler(0, tipYaw, 0), tip.Transform.Rotation) is > 0.9999f or < -0.9999f, what);
            Near(Vector3.Zero, Vector3.Transform(tipWorld, tip.Transform.WorldToLocal));
        }
    }
}
