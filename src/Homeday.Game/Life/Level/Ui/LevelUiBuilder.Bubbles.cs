/*
 * Builds three overlays that show over play: a list of pictures, a pair of speech bubbles and the
 * wait shown while food cooks. Each builder makes a full-screen layer, puts a card in it through
 * OverlayCard and switches the layer off, so it appears only once other code switches it on. The
 * objects to switch are handed over in fields of UIManagerGame or as return values, which Build
 * then stores. The card names must end in "Card", because Cards picks out the overlay cards by
 * that ending.
 */
using System.Globalization;
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The picture list, the speech bubbles and the cooking wait.</summary>
public static partial class LevelUiBuilder
{
    /// <summary>
    /// Uses the same top-right spot as the checklists, 24 in from the right and 124 down, so
    /// showing this list together with one of them would overlap the two.
    /// </summary>
    private static SceneObject BuildPictureList(SceneObject canvas, UIManagerGame ui)
    {
        var holder = MenuStyle.Layer(canvas, "theifImgListPanel");
        var place = new UiPlace(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24, 124), new Vector2(420, 250));
        var card = OverlayCard(holder, "theifImgListCard", place, 0.12f);
        card.Add(new PopIn { seconds = 0.25f });
        var band = MenuStyle.Band(card, "Header", UiPlace.Top(0, 14, 380, 58), FrontendPalette.Brick);
        MenuStyle.Text(band, "HeaderText", ChecklistItems.PicturesTitle, 32, Color.White, UiPlace.Centre(0, 0, 360, 48)).Shadow = new Color(0, 0, 0, 0.25f);

        for (int i = 0; i < ChecklistItems.Pictures.Length; i++)
        {
            // Slots start at 30, 156 and 282. The third ends at 390, so the 420-wide card holds
            // three pictures with a margin of 30 on both sides.
            float x = 30 + (i * 126);
            MenuStyle.Image(card, "Unknown" + i.ToString(CultureInfo.InvariantCulture), LevelIcons.Unknown, UiPlace.TopLeft(x, 90, 108, 108));

            // Only the first picture can be revealed; it lies over its question mark until then.
            if (i == 0)
            {
                var face = MenuStyle.Image(card, "theifImg0", LevelIcons.Face, UiPlace.TopLeft(x, 90, 108, 108));
                MenuStyle.Text(face.SceneObject, "Caption", ChecklistItems.Pictures[0], 24, LevelPalette.Tick, UiPlace.Bottom(0, -32, 140, 30));
                face.SceneObject.Add(new PopIn { once = true });
                face.SceneObject.Add(new ShowSound { clip = LevelUiSounds.Tick, once = true });
                // The caption is a child of the face, so it hides and shows with it. The question
                // mark below is left on, since the face covers it at the same place and size.
                face.SceneObject.SetActive(false);
                ui.theifImg.Add(face.SceneObject);
            }
        }

        holder.SetActive(false);
        return holder;
    }

    private static void BuildDialogues(SceneObject canvas, UIManagerGame ui)
    {
        // The player's bubble sits 180 higher than the guest's, which keeps it above the keys card
        // in the same corner; that card reaches 76 up from the bottom edge.
        ui.playerDialogue = Bubble(canvas, "playerDialogue", guest: false,
            new UiPlace(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(60, -230), new Vector2(470, 150)));
        ui.guestDialogue = Bubble(canvas, "guestDialogue", guest: true,
            new UiPlace(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-60, -50), new Vector2(470, 150)));
    }

    /// <summary>
    /// Returns the layer, not the card: the texts' DialogueText and the sound sit on the layer, so
    /// that is the object to switch on and off.
    /// </summary>
    private static SceneObject Bubble(SceneObject canvas, string name, bool guest, UiPlace place)
    {
        var holder = MenuStyle.Layer(canvas, name);
        var card = OverlayCard(holder, name + "Card", place, 0.3f);
        card.Add(new PopIn());
        var color = guest ? LevelPalette.Guest : LevelPalette.Mother;

        // Two dots trail from the bubble towards the speaker's side of the screen.
        float side = guest ? 1f : 0f;
        var tail = new UiPlace(new Vector2(side, 1f), new Vector2(0.5f, 0.5f), new Vector2(guest ? -70 : 70, 14), new Vector2(30, 30));
        MenuStyle.Band(card, "Tail0", tail, FrontendPalette.Cream, 1f);
        // The second dot is smaller and further out. For the guest, the first dot's centre is 70
        // in from the right edge and 14 below the card, and the second's is 44 in and 40 below;
        // the player's side mirrors this.
        MenuStyle.Band(card, "Tail1", tail.Moved(guest ? 26 : -26, 26) with { Size = new Vector2(18, 18) }, FrontendPalette.Cream, 1f);

        var band = MenuStyle.Band(card, "Speaker", UiPlace.TopLeft(20, -20, 200, 46), color);
        // Speaker and line start empty; DialogueText below holds both, along with the flag that
        // tells which side is talking.
        var speaker = MenuStyle.Text(band, "SpeakerText", string.Empty, 28, Color.White, UiPlace.Centre(0, 0, 190, 40));
        var line = MenuStyle.Text(card, "Line", string.Empty, 28, FrontendPalette.Ink, UiPlace.TopLeft(26, 40, 418, 100), TextAlign.Left);
        holder.Add(new DialogueText { guest = guest, speaker = speaker, line = line });
        holder.Add(new ShowSound { clip = LevelUiSounds.Bubble });
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Panel and Bar are switched separately and both start off. The bar is a child of the card, so
    /// it can be seen only while the panel is on too.
    /// </summary>
    private static (SceneObject Panel, SceneObject Bar) BuildCookingWait(SceneObject canvas)
    {
        var holder = MenuStyle.Layer(canvas, "cookingWaitPanel");
        var card = OverlayCard(holder, "CookingCard", UiPlace.Bottom(0, 36, 520, 150), 0.25f);
        card.Add(new PopIn());
        MenuStyle.Image(card, "Pan", LevelIcons.Pan, UiPlace.TopLeft(16, 4, 130, 130));
        var title = MenuStyle.Text(card, "CookingText", "Cooking...", 36, FrontendPalette.Ink, UiPlace.TopLeft(146, 20, 350, 46), TextAlign.Left);
        var hint = MenuStyle.Text(card, "CookingHint", "Wait until the food is ready", 22, FrontendPalette.InkSoft, UiPlace.TopLeft(148, 62, 350, 28), TextAlign.Left);
        holder.Add(new CookingCaption { title = title, hint = hint });

        var barObject = card.CreateChild("foodMakeBar");
        barObject.Add(UiPlace.TopLeft(148, 100, 340, 28).Apply(new ProgressBar
        {
            Track = FrontendPalette.CardRim.WithAlpha(0.6f),
            Fill = FrontendPalette.Sun,
        }));
        // The bar's fill time comes from CookingSeconds, so a change to the length of a cooking
        // scene belongs in that constant.
        barObject.Add(new LoadingBarFill { seconds = CookingSeconds });
        barObject.SetActive(false);

        // The smoke rises from the stove itself, in the room (StoveSmoke), not from the card.
        holder.SetActive(false);
        return (holder, barObject);
    }
}
