/*
 * Starts the game on a StartupRig up to the main scene, connects its parts, and checks that calls
 * made through the static links reach the real colours and scenes.
 */
using Game.Config;
using Game.Data;
using Game.Platform;
using Game.Startup;

namespace Game.Tests.Startup;

[Collection(StartupCollection.Name)]
public class GameLinksTests
{
    [Fact]
    public void Once_connected_the_data_layer_colours_with_the_global_colours_and_reloads_the_loading_scene_through_the_engine()
    {
        using var rig = new StartupRig();
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 3));
        try
        {
            GameBoot.ConnectParts();

            Assert.Equal("#E95353", DataLinks.QualityColor(EQuality.Red));
            Assert.Equal("<#5679ff>青锋剑</color>", TableText.ColorName("青锋剑", EQuality.Blue, false));
            DataLinks.Scenes.LoadScene(EnterScene.Name);
            Assert.Equal(EnterScene.Name, rig.World.Scenes.ActiveScene.Name);
            Assert.True(rig.StepUntil(() => rig.MainSceneShown, 3));
            // The first start ran CtorLastCheck once, and going back through the loading scene ran
            // it again, hence 2.
            Assert.Equal(2, rig.Steps.Count(nameof(StartupSteps.CtorLastCheck)));
        }
        finally
        {
            // The links and ColorName are static, so they are put back for later tests.
            DataLinks.Reset();
            PlatformLinks.Reset();
            TableText.ColorName = (text, _, _) => text;
        }
    }
}
