using Game.App;
using Platform;

namespace Game.Scenes;

/// <summary>
/// The girl that <see cref="LoadPlayerOutScene"/> put into a side scene, made its player: her acting object (the
/// rig's actor, else the model) is tagged "Player" and the scene's shadow follows it.
/// </summary>
public readonly record struct SideScenePlayer(GameObject Actor, CharacterRig? Rig)
{
    /// <summary>Null (and nothing changed) while the loader holds no model.</summary>
    public static SideScenePlayer? Take(LoadPlayerOutScene? loader, BlobShadow? shadow)
    {
        var model = loader?.Model;
        if (model == null) return null;
        var rig = model.GetComponent<CharacterRig>();
        var actor = rig?.Actor ?? model;
        actor.Tag = OutdoorTags.Player;
        if (shadow != null)
        {
            shadow.Target = actor.Transform;
            shadow.VisibleWith = rig?.Body;
        }
        return new SideScenePlayer(actor, rig);
    }
}
