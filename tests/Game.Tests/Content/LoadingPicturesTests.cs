/*
 * Builds the loading scene in a headless host twice, once with the shipped content and once with
 * an empty content folder. With pictures, each listed node must carry a sprite; without them the
 * nodes must still exist, with drawn glyphs and a text title in place of the art.
 */
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.UI;
using Game.Startup;
using Game.Tests.Startup;

namespace Game.Tests.Content;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class LoadingPicturesTests
{
    /// <summary>
    /// Tip pictures are numbered from 1 in the scene, so three of them would be Picture1 to
    /// Picture3.
    /// </summary>
    private static IEnumerable<string> PicturePaths =>
        new[] { "Canvas/Background", "Canvas/Logo", EnterScene.BarPath, EnterScene.BarFillPath }.Concat(
            Enumerable.Range(1, StartupArt.TipPictures.Length).Select(n => "Canvas/Tip/Pictures/Picture" + n));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loading_screen_shows_its_pictures_or_drawn_shapes_when_they_are_missing(bool shipped)
    {
        // A null path leaves the host on its default content.
        var empty = shipped ? null : Directory.CreateTempSubdirectory("no-pictures").FullName;
        try
        {
            using var log = Log.Capture();
            var host = new HeadlessHost(1080, 1920, contentPath: empty);
            host.World.Scenes.Register(EnterScene.Name, scene => EnterScene.Build(scene, MainScene.Name));
            host.World.Scenes.LoadScene(EnterScene.Name);

            foreach (var path in PicturePaths)
            {
                var shown = host.World.Scenes.Find(path);
                Assert.True(shown is not null, path + " is not on the loading screen");
                var picture = shown.GetComponent<Image>()?.Sprite;
                // Sprite presence must equal shipped, so a sprite reported for an absent file
                // fails too.
                Assert.True(shipped == picture is not null, path + (shipped ? " has no picture" : " claims a picture that is not there"));
            }
            var drawnGlyphs = Enumerable.Range(1, StartupArt.TipPictures.Length)
                .Count(n => host.World.Scenes.Find("Canvas/Tip/Pictures/Picture" + n + "/Glyph") is not null);
            Assert.Equal(shipped ? 0 : StartupArt.TipPictures.Length, drawnGlyphs);
            // The logo node has a Label only when its picture is absent.
            Assert.Equal(shipped, host.World.Scenes.Find("Canvas/Logo")!.GetComponent<Label>() is null);
            if (!shipped) Assert.True(log.Contains(StartupArt.TitlePicture + " is missing"), "no log line names the missing title picture");
        }
        finally
        {
            if (empty is not null) Directory.Delete(empty, recursive: true);
        }
    }
}
