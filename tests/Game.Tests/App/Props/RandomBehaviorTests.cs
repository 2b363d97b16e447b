using Game.App;
using Platform;

namespace Game.Tests.App.Props;

public class RandomBehaviorTests
{
    /// <summary>"Go" enters the sub-machine "Prologue" (its behaviour draws PrologueType in 0..3) and its state "walk" (its behaviour draws Single in 0..1); both go back to "rest".</summary>
    const string Controller = """
    {
      "parameters": [ { "name": "Go", "type": "trigger" }, { "name": "PrologueType", "type": "int" }, { "name": "Single", "type": "int", "default": 5 } ],
      "layers": [ {
        "name": "Base Layer", "defaultState": "rest",
        "states": [ { "name": "rest", "transitions": [ { "to": "Prologue", "conditions": [ { "parameter": "Go" } ] } ] } ],
        "machines": [ {
          "name": "Prologue", "defaultState": "walk",
          "behaviours": [ { "type": "RandomBehavior", "fields": { "Range": 3 } } ],
          "states": [ {
            "name": "walk",
            "behaviours": [ { "type": "RandomBehavior2", "fields": { "Range": 1, "Parameter": "Single" } } ],
            "transitions": [ { "to": "rest", "exitTime": 0.5 } ]
          } ]
        } ]
      } ]
    }
    """;

    [Fact]
    public void Each_entry_draws_a_variant_that_never_repeats_the_last_and_a_range_of_one_always_draws_0()
    {
        using var run = new HeadlessRun(seed: 7);
        var animator = new GameObject("Walker").AddComponent<Animator>();
        animator.Controller = AnimatorControllerReader.Read(Controller, "prologue");
        run.Step();
        var drawn = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            animator.SetTrigger("Go");
            run.Step(0.1f);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Prologue.walk"));
            drawn.Add(animator.GetInteger("PrologueType"));
            Assert.Equal(0, animator.GetInteger("Single"));
            for (int k = 0; k < 10 && !animator.GetCurrentAnimatorStateInfo(0).IsName("rest"); k++) run.Step(0.5f);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("rest"));
        }
        Assert.All(drawn, v => Assert.InRange(v, 0, 2));
        Assert.Equal([0, 1, 2], drawn.Distinct().Order());
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
