/*
 * Checks in which of two passes FontLibrary starts work on text sizes. A scene with a shown line,
 * a shown button and a heading on a switched-off panel is loaded; PrepareFor must then start the
 * shown sizes and leave the heading's until PrepareHidden. PrepareHidden takes no world, so it is
 * called after PrepareFor has been given one.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Ui;
using Homeday.Rendering;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>Which text sizes are rasterised before the first frame and which wait until it is up.</summary>
public sealed class FontLibraryTests
{
    [Fact]
    public void Sizes_of_shown_texts_are_made_first_and_those_only_hidden_texts_use_once_asked()
    {
        var world = new World(log: new Log());
        // Each size is looked up twice, as set and times 1.25: 24 and 30, 48 and 60, 80 and 100.
        world.Ui.TextScale = 1.25f;
        world.Scenes.Catalogue.Register("Fonts", w =>
        {
            var canvas = w.Create("ui");
            canvas.Add(new Canvas());
            w.Create("line", canvas.Transform).Add(new UiText { Text = "Shown", FontSize = 24 });
            w.Create("button", canvas.Transform).Add(new UiButton { Label = "Go", FontSize = 48 });
            var panel = w.Create("panel", canvas.Transform);
            w.Create("heading", panel.Transform).Add(new UiText { Text = "Hidden", FontSize = 80 });
            // The heading itself stays switched on; it is hidden only through its parent.
            panel.SetActive(false);
        });
        world.Scenes.LoadNow("Fonts");
        var fonts = new FontLibrary();

        fonts.PrepareFor(world);

        // Scaled texts are drawn at the larger size where they fit, else at their own.
        Assert.True(fonts.IsUnderWay(24, false) && fonts.IsUnderWay(30, false), "the shown line's sizes");
        Assert.True(fonts.IsUnderWay(48, true) && fonts.IsUnderWay(60, true), "the shown button's sizes");
        Assert.False(fonts.IsUnderWay(80, true) || fonts.IsUnderWay(100, true), "the hidden heading waits");

        fonts.PrepareHidden();

        Assert.True(fonts.IsUnderWay(80, true) && fonts.IsUnderWay(100, true), "the hidden heading's sizes");
    }
}
