using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>What the lanes move: cars (of random paint), taxis and trucks that flatten the player, the train, and logs the player rides.</summary>
public static class MoverTemplates
{
    public static readonly IReadOnlyList<Color> Paints =
        [.. new uint[] { 0xE53935, 0x1E88E5, 0x43A047, 0x8E24AA, 0xFB8C00, 0x00ACC1, 0xF06292, 0x6D4C41 }.Select(c => Color.FromHex(c))];

    public static readonly Prefab Car = new("Car", () =>
    {
        var car = Vehicle("Car", RoadModels.Shared("car", () => VehicleModels.Car(VehicleModels.Paint, taxi: false)), new Vector3(0.66f, 0.5f, 1.3f), 0.8f, 1.5f);
        car.Transform.Find(RoadClips.ModelPath)!.GameObject.AddComponent<RCGRandomizeColor>().colorList = Paints.ToList();
        return car;
    });

    public static readonly Prefab Taxi = new("Taxi", () =>
        Vehicle("Taxi", RoadModels.Shared("taxi", () => VehicleModels.Car(Color.FromHex(0xFFCA28), taxi: true)), new Vector3(0.66f, 0.5f, 1.3f), 0.8f, 1.5f));

    public static readonly Prefab Truck = new("Truck", () =>
        Vehicle("Truck", RoadModels.Shared("truck", VehicleModels.Truck), new Vector3(0.76f, 0.8f, 2.1f), 0.9f, 2.3f));

    public static readonly Prefab Train = new("Train", () =>
    {
        var train = Vehicle("Train", RoadModels.Shared("train", VehicleModels.Train), new Vector3(0.8f, 1f, 7.4f), 0.95f, 7.6f, EffectTemplates.Storm);
        return train;
    });

    static GameObject Vehicle(string name, (Mesh, Material[]) model, Vector3 size, float shadowWidth, float shadowLength, int deathType = EffectTemplates.Hit)
    {
        var go = new GameObject(name);
        RoadModels.Show(go.Transform, RoadClips.ModelPath, model);
        RoadModels.Shadow(go.Transform, shadowWidth, shadowLength);
        Touches.Trigger(go, new Vector3(0f, 0.35f, 0f), size, RCGGameController.PlayerTag,
            Touches.Call(nameof(RCGPlayer.Die), RCGGameController.PlayerTag, deathType));
        return go;
    }

    /// <summary>A log of <paramref name="length"/> one-unit sections, each of which the player slides onto and rides.</summary>
    public static Prefab Log(int length) => new("Log" + length, () =>
    {
        var go = new GameObject("Log" + length);
        RoadModels.Show(go.Transform, RoadClips.ModelPath, RoadModels.Shared("log " + length, () => VehicleModels.Log(length)));
        for (int i = 0; i < length; i++)
        {
            var section = new GameObject("Section" + i, go.Transform);
            section.Transform.LocalPosition = new Vector3(0f, 0f, -length / 2f + 0.5f + i);
            Touches.Trigger(section, new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.5f, 0.9f), RCGGameController.PlayerTag,
                Touches.Call(nameof(RCGPlayer.AttachAnimation), Types.TouchFunction.TouchTarget));
        }
        return go;
    });
}
