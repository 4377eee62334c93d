using PulseVolley.Game.Menu;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Tests.Data;

[Collection(GameStaticsCollection.Name)]
public sealed class RateScheduleTests
{
    /// <summary>Stands in for the rating prompt: notes each time it is popped up and whether its object was active by then.</summary>
    private sealed class PromptSpy : Component, IRatePrompt
    {
        public readonly List<bool> OpenedWhileActive = new();

        public void LoadRate() => OpenedWhileActive.Add(Node.ActiveInHierarchy);
    }

    [Fact]
    public void From_fresh_counters_the_prompt_opens_on_calls_3_8_15_and_24()
    {
        PromptSpy? spy = null;
        var launch = DataLaunch.Start(setUp: data =>
        {
            data.RATE = data.World.CreateNode("RATE", active: false);
            spy = data.RATE.AddComponent<PromptSpy>();
        });
        var opened = new List<int>();

        for (var call = 1; call <= 24; call++)
        {
            var before = spy!.OpenedWhileActive.Count;
            launch.Data.CheckShowRate();
            if (spy.OpenedWhileActive.Count > before)
                opened.Add(call);
            // The player closes the prompt before the next return to the menu.
            launch.Data.RATE!.SetActive(false);
        }

        Assert.Equal([3, 8, 15, 24], opened);
        Assert.All(spy!.OpenedWhileActive, Assert.True);
        Assert.Equal((0, 10), (launch.Data.Get_Rate_Count(), launch.Data.Get_Rate_Show()));
    }

    [Fact]
    public void A_due_prompt_without_a_prompt_in_the_scene_still_advances_the_schedule()
    {
        var data = DataLaunch.Start().Data;

        for (var call = 1; call <= 3; call++)
            data.CheckShowRate();

        Assert.Equal((0, 4), (data.Get_Rate_Count(), data.Get_Rate_Show()));
    }
}
