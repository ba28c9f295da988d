/*
 * Builds the task checklists that show over play and hands their panels and tick marks to
 * UIManagerGame. BuildChecklists calls Checklist once for each list and then BuildPictureList for
 * the pictures. Each list comes back as a hidden panel with one hidden mark per item, in item
 * order, so a task is ticked off by switching on the mark at its index. All the lists share one
 * spot in the top-right corner, so two shown at once would overlap.
 */
using System.Globalization;
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Places;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The in-play overlays: the checklists, the speech bubbles and the cooking wait.</summary>
public static partial class LevelUiBuilder
{
    // Compact rows keep a six-item list to about a tenth of the screen, clear of most of the room.
    private const float RowHeight = 36f, ListWidth = 320f, ListTop = 64f;

    /// <summary>
    /// Fills the manager's mark lists by appending, so it must run once for each UIManagerGame; a
    /// second run would leave the lists with marks from both runs.
    /// </summary>
    private static void BuildChecklists(SceneObject canvas, UIManagerGame ui, Place place)
    {
        // The lists name the things of the place being played.
        var cleaning = Checklist(canvas, "cleaningCheckList", ChecklistItems.CleaningTitle, ChecklistItems.CleaningAt(place), FrontendPalette.Teal, null);
        // The cleaning marks go to six separate fields, so CleaningAt must give at least six items
        // for every place; with fewer, the indexing below throws. The other lists take any number
        // of items.
        ui.cleaningCheckList = cleaning.Panel;
        ui.check1 = cleaning.Marks[0];
        ui.check2 = cleaning.Marks[1];
        ui.check3 = cleaning.Marks[2];
        ui.check4 = cleaning.Marks[3];
        ui.check5 = cleaning.Marks[4];
        ui.check6 = cleaning.Marks[5];

        var kitchen = Checklist(canvas, "KitchenCheckList", ChecklistItems.KitchenTitle, ChecklistItems.Kitchen, FrontendPalette.Coral, null);
        ui.KitchenCheckList = kitchen.Panel;
        ui.kitchenCheck.AddRange(kitchen.Marks);

        var store = Checklist(canvas, "storeCheckList", ChecklistItems.StoreTitleAt(place), ChecklistItems.StoreAt(place), FrontendPalette.Plum, null);
        ui.storeCheckList = store.Panel;
        ui.storeCheck.AddRange(store.Marks);

        var market = Checklist(canvas, "supermarketchecklist", ChecklistItems.MarketTitle, ChecklistItems.Market, FrontendPalette.Play, ChecklistItems.MarketFooter);
        ui.supermarketchecklist = market.Panel;
        ui.MarketCheck.AddRange(market.Marks);

        var office = Checklist(canvas, "attendenceCheckList", ChecklistItems.AttendanceTitle, ChecklistItems.Attendance, FrontendPalette.Sun, null);
        ui.attendenceCheckList = office.Panel;
        ui.officeCheck.AddRange(office.Marks);

        ui.theifImgListPanel = BuildPictureList(canvas, ui);
    }

    /// <summary>
    /// Builds one list from its texts; a null footer means no footer and no room kept for one. The
    /// marks have the same length and order as the items.
    /// </summary>
    private static (SceneObject Panel, SceneObject[] Marks) Checklist(SceneObject canvas, string name, string title, string[] items, Color color, string? footer)
    {
        // Six items without a footer give 64 + 10 + 216 = 290. A footer adds 32, making 322, and
        // its text then starts at 284, just below the last row's end at 280.
        float height = ListTop + 10 + (items.Length * RowHeight) + (footer != null ? 32 : 0);
        var place = new UiPlace(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24, 124), new Vector2(ListWidth, height));
        var holder = MenuStyle.Layer(canvas, name);
        var card = OverlayCard(holder, name + "Card", place, 0.1f);
        card.Add(new PopIn { seconds = 0.25f });

        var band = MenuStyle.Band(card, "Header", UiPlace.Top(0, 10, ListWidth - 30, 44), color);
        MenuStyle.Text(band, "HeaderText", title, 26, Color.White, UiPlace.Centre(0, 0, ListWidth - 50, 38)).Shadow = new Color(0, 0, 0, 0.25f);

        var marks = new SceneObject[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            float y = ListTop + (i * RowHeight);
            MenuStyle.Image(card, "Box" + i.ToString(CultureInfo.InvariantCulture), LevelIcons.Box, UiPlace.TopLeft(20, y + 2, 30, 30));
            var label = MenuStyle.Text(card, "Item" + i.ToString(CultureInfo.InvariantCulture), items[i], 22, FrontendPalette.Ink, UiPlace.TopLeft(60, y + 2, ListWidth - 74, 30), TextAlign.Left);
            // A row has room for a single line, so a long item must not wrap into the row below.
            label.Wrap = false;
            // A ticked row lights up green behind its tick; both show and hide as one mark.
            var mark = card.CreateChild("Mark" + i.ToString(CultureInfo.InvariantCulture));
            // This clear panel stretches over the card, so the glow and tick inside it can use the
            // same card coordinates as the box and label.
            mark.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });
            var glow = mark.CreateChild("Done");
            glow.Add(UiPlace.TopLeft(12, y - 1, ListWidth - 24, RowHeight - 2).Apply(new Panel { Color = LevelPalette.Tick.WithAlpha(0.16f), Roundness = 0.6f, BlocksPointer = false }));
            // The tick is larger than the box but shares its centre: 16 + 19 and 20 + 15 both give
            // 35 across, and y + 17 down. Move or resize the two together.
            var tick = MenuStyle.Image(mark, "Tick", LevelIcons.TickMark, UiPlace.TopLeft(16, y - 2, 38, 38));
            tick.SceneObject.Add(new PopIn { seconds = 0.3f, once = true });
            mark.Add(new ShowSound { clip = LevelUiSounds.Tick, once = true });
            mark.SetActive(false);
            marks[i] = mark;
        }

        if (footer != null)
        {
            MenuStyle.Text(card, "Footer", footer, 20, FrontendPalette.InkSoft, UiPlace.Bottom(0, 10, ListWidth - 30, 28));
        }

        holder.SetActive(false);
        return (holder, marks);
    }

    // A card that shows over play without taking the pointer from the sticks and the scene.
    private static SceneObject OverlayCard(SceneObject parent, string name, UiPlace place, float roundness)
    {
        var card = MenuStyle.Card(parent, name, place, roundness);
        // Relies on MenuStyle.Card putting a Panel on the object it returns; without one this line
        // throws.
        card.GetComponent<Panel>()!.BlocksPointer = false;
        return card;
    }
}
