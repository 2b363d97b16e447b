using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// The characters as scene objects: a root tagged "Player" that hops (kinematic body, box trigger sensor, clips)
/// with its model on the child "Model" and a soft shadow; and the respawn marker, a ghost that hops the same way
/// but nothing harms.
/// </summary>
public static class PlayerTemplates
{
    public const string MarkerTag = "Respawn";

    public static GameObject Character(int index, Transform? moveLimits)
    {
        var root = new GameObject(CharacterModels.Names[Math.Clamp(index, 0, CharacterModels.Names.Count - 1)]) { Tag = RCGGameController.PlayerTag };
        var player = Hopper(root, RoadModels.Shared("character " + index, () => CharacterModels.Build(index)), moveLimits);
        player.deathEffect = EffectTemplates.Deaths.ToList();
        player.soundMove = [RoadSounds.HopLow, RoadSounds.HopHigh];
        player.soundCoin = [RoadSounds.Coin];
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sensor = root.AddComponent<BoxCollider>();
        sensor.Center = new Vector3(0f, 0.3f, 0f);
        sensor.Size = new Vector3(0.5f, 0.5f, 0.5f);
        RoadModels.Shadow(root.Transform, 0.62f, 0.62f);
        return root;
    }

    public static GameObject Marker(Transform? moveLimits)
    {
        var root = new GameObject("RespawnMarker") { Tag = MarkerTag };
        Hopper(root, RoadModels.Shared("marker", CharacterModels.Marker), moveLimits);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sensor = root.AddComponent<BoxCollider>();
        sensor.Center = new Vector3(0f, 0.3f, 0f);
        sensor.Size = new Vector3(0.4f, 0.4f, 0.4f);
        return root;
    }

    static RCGPlayer Hopper(GameObject root, (Mesh, Material[]) model, Transform? moveLimits)
    {
        RoadModels.Show(root.Transform, RoadClips.ModelPath, model);
        var clips = root.AddComponent<LegacyAnimation>();
        clips.PlayAutomatically = false;
        foreach (var clip in new[] { RoadClips.Hop, RoadClips.Coin, RoadClips.Spawn, RoadClips.Victory }) clips.AddClip(clip);
        var player = root.AddComponent<RCGPlayer>();
        player.animationMove = RoadClips.Hop;
        player.animationCoin = RoadClips.Coin;
        player.animationSpawn = RoadClips.Spawn;
        player.animationVictory = RoadClips.Victory;
        player.moveLimits = moveLimits;
        return player;
    }
}
