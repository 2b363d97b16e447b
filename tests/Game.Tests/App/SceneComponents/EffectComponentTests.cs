using Game.App;
using Platform;
using Platform.UI;

namespace Game.Tests.App.SceneComponents;

public class EffectComponentTests
{
    static ParticleSystem Burst(string name)
    {
        var particles = new GameObject(name).AddComponent<ParticleSystem>();
        (particles.Looping, particles.Duration, particles.RateOverTime, particles.StartLifetime) = (false, 0.5f, 20f, 0.5f);
        return particles;
    }

    [Fact]
    public void A_finished_effect_is_destroyed_or_hidden_and_not_before()
    {
        using var run = new HeadlessRun();
        var destroyed = Burst("Destroyed");
        destroyed.GameObject.AddComponent<AutoDestroyParticleSystem>();
        var hidden = Burst("Hidden");
        hidden.GameObject.AddComponent<AutoHideParticleSystem>();
        run.For(0.6f);
        Assert.False(destroyed.GameObject.IsDestroyed);
        Assert.True(hidden.GameObject.ActiveSelf);
        run.For(1f);
        Assert.True(destroyed.GameObject.IsDestroyed);
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    [Fact]
    public void DelayHide_hides_three_seconds_after_each_showing_unless_a_hide_is_on_its_way()
    {
        using var run = new HeadlessRun();
        var go = new GameObject("Tip");
        go.AddComponent<DelayHide>();
        run.For(1f);
        go.SetActive(false);
        go.SetActive(true); // shown again with the first hide still pending: it keeps its time
        run.For(1.95f);
        Assert.True(go.ActiveSelf);
        run.For(0.1f);
        Assert.False(go.ActiveSelf);

        go.SetActive(true);
        run.For(2.95f);
        Assert.True(go.ActiveSelf);
        run.For(0.1f);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void PointerClickThrough_hands_on_the_events_whose_lists_are_set_and_lets_the_others_pass_to_its_parents()
    {
        using var run = new HeadlessRun();
        var canvas = UIRoot.Create("Canvas", UIKind.Canvas);
        var panel = UIFactory.Image(canvas.Transform, "Panel", width: 480, height: 800);
        var button = UIFactory.Image(panel.Transform, "Button", width: 200, height: 200);
        var through = button.GameObject.AddComponent<PointerClickThrough>();
        var heard = new List<string>();
        UIEvents.Of(panel.GameObject).Click.AddListener(_ => heard.Add("panel click"));
        run.Step();
        run.Tap(240, 400);
        Assert.Equal(["panel click"], heard);

        heard.Clear();
        foreach (var (name, list) in new[] { ("click", through.PointerClick = new()), ("down", through.PointerDown = new()), ("up", through.PointerUp = new()), ("exit", through.PointerExit = new()) })
            list.AddListener(_ => heard.Add(name));
        run.Tap(240, 400);
        Assert.Equal(["down", "up", "click"], heard);

        heard.Clear();
        run.Input.Down(240, 400);
        run.Step();
        run.Input.Move(20, 20);
        run.Step();
        run.Input.Up();
        run.Step();
        Assert.Equal(["down", "exit", "up"], heard);
    }
}
