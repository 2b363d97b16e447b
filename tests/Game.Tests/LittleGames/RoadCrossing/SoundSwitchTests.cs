using Game.LittleGames.RoadCrossing;
using Platform;
using Platform.UI;

namespace Game.Tests.LittleGames.RoadCrossing;

public class SoundSwitchTests
{
    [Theory]
    [InlineData(null, 1f, 1f, 0f)]
    [InlineData(0f, 0f, 0.5f, 1f)]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f)]
    public void The_switch_shared_with_the_zigzag_car_turns_the_sound_on_and_off(float? stored, float volume, float opacity, float afterToggle)
    {
        using var store = new MemoryKeyValueStore();
        if (stored is { } v) store.SetFloat(RCGToggleSound.SoundVolumeKey, v);
        using var run = new RoadRun(configure: RoadRun.Calm, store: store);
        var toggle = EngineObject.FindObjectOfType<RCGToggleSound>()!;
        var source = run.Controller.GetComponent<AudioSource>()!;
        Assert.Equal(volume, source.Volume);
        Assert.Equal(opacity, toggle.switchImage!.Color.A);
        Assert.Equal(volume, Prefs.GetFloat("SoundVolume", -1f));

        toggle.ToggleSound();
        Assert.Equal(afterToggle, source.Volume);
        Assert.Equal(afterToggle, Prefs.GetFloat("SoundVolume"));
        Assert.Equal(afterToggle == 1f ? 1f : 0.5f, toggle.switchImage.Color.A);
        toggle.ToggleSound();
        Assert.Equal(1f - afterToggle, Prefs.GetFloat("SoundVolume"));
    }

    [Fact]
    public void The_sound_button_on_the_start_screen_flips_the_switch()
    {
        using var run = new RoadRun(configure: RoadRun.Calm);
        var button = EngineObject.FindObjectsOfType<RectTransform>().First(r => r.GameObject.Name == "SoundButton");
        run.Game.Run.Tap(button.ScreenRect.Center.X, button.ScreenRect.Center.Y);
        Assert.Equal(0f, Prefs.GetFloat("SoundVolume"));
        Assert.True(run.Controller.isPaused);
    }
}
