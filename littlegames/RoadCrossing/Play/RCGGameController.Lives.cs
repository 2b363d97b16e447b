using System.Collections;
using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

// Lives, the revive video and the respawn.
public sealed partial class RCGGameController
{
    public const float GameOverDelay = 0.5f;

    /// <summary>
    /// Adds <paramref name="change"/> lives. With none left the game is over after 0.5 s; after a loss with lives
    /// left the revive video is offered when one is ready, else the game is over too.
    /// </summary>
    [Callable]
    public void ChangeLives(int change) => StartRoutine(LivesChanged(change));

    IEnumerator LivesChanged(int change)
    {
        lives += change;
        SetLabel(livesText, lives);
        if (lives <= 0) GameOver(GameOverDelay);
        else if (change < 0 && ActivePlayer != null && !ShowRewardedContinuation()) GameOver(GameOverDelay);
        yield break;
    }

    /// <summary>The revive video was watched to its end.</summary>
    protected override void GrantContinuation() => SpawnPlayer();

    /// <summary>The revive video was skipped or could not be shown.</summary>
    protected override void ContinuationRefused() => GameOver(GameOverDelay);

    /// <summary>
    /// Brings the player back: the death line goes back to the camera, the respawn marker shows where the player
    /// was (on the grid, at ground height) and can be hopped about; after <see cref="respawnTime"/> the player
    /// returns where the marker is.
    /// </summary>
    [Callable]
    public void SpawnPlayer() => StartRoutine(Respawn());

    IEnumerator Respawn()
    {
        if (stopPowerupsOnDeath) EndPowerups();
        ResetDeathLine();
        var player = ActivePlayer;
        if (player != null && respawnObject != null)
        {
            respawnObject.Transform.SetPositionAndRotation(OnGrid(player.Transform.Position), player.Transform.Rotation);
            respawnObject.SetActive(true);
            respawnObject.SendMessage(nameof(RCGPlayer.Spawn));
        }
        yield return new WaitForSeconds(respawnTime);
        if (player == null || player.ActiveSelf) yield break;
        player.SetActive(true);
        player.SendMessage(nameof(RCGPlayer.Spawn));
        if (respawnObject != null && respawnObject.ActiveSelf)
        {
            targetPosition = respawnObject.Transform.Position;
            player.Transform.SetPositionAndRotation(targetPosition, respawnObject.Transform.Rotation);
            RCGPlayer.targetPosition = targetPosition;
            respawnObject.SetActive(false);
        }
    }

    static Vector3 OnGrid(Vector3 p) => new(MathF.Round(p.X), 0f, MathF.Round(p.Z));
}
