using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Ui;
using Homeday.Kits.Walker;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// Tells the mother's camera which task point to keep in view: the active one of the level being
/// played, its whole ring and its number, inside the part of the screen the HUD and any card shown
/// over play (a checklist, a speech bubble) leave free. It runs in the frame step, before the camera
/// moves in the after-frame step.
/// </summary>
public sealed class ActivePointFraming : Component
{
    // The ring's rim on four sides and the number floating over the point, from the point's origin.
    private static readonly Vector3[] Shown =
    {
        new(-GamePlayScene.PointSize / 2f, 0f, 0f), new(GamePlayScene.PointSize / 2f, 0f, 0f),
        new(0f, 0f, -GamePlayScene.PointSize / 2f), new(0f, 0f, GamePlayScene.PointSize / 2f),
        new(-0.35f, GamePlayScene.NumberHeight + 0.45f, 0f), new(0.35f, GamePlayScene.NumberHeight + 0.45f, 0f),
        new(0f, GamePlayScene.NumberHeight - 0.45f, 0f),
    };

    private TaskFlowController? flow;

    public FollowCamera? view;
    public IReadOnlyList<UiElement> covers = Array.Empty<UiElement>();

    /// <summary>The play area less the biggest side of it left by each card shown over play.</summary>
    public static RectF Free(RectF area, IReadOnlyList<UiElement> cards)
    {
        const float gap = 12f;
        for (int i = 0; i < cards.Count; i++)
        {
            if (!cards[i].IsLive)
            {
                continue;
            }

            var c = cards[i].ScreenRect;
            float left = c.X - gap, right = c.X + c.Width + gap, top = c.Y - gap, bottom = c.Y + c.Height + gap;
            if (left >= area.X + area.Width || right <= area.X || top >= area.Y + area.Height || bottom <= area.Y)
            {
                continue;
            }

            RectF best = default;
            Keep(ref best, new RectF(area.X, area.Y, left - area.X, area.Height));
            Keep(ref best, new RectF(right, area.Y, area.X + area.Width - right, area.Height));
            Keep(ref best, new RectF(area.X, area.Y, area.Width, top - area.Y));
            Keep(ref best, new RectF(area.X, bottom, area.Width, area.Y + area.Height - bottom));
            area = best;
        }

        return area;
    }

    /// <summary>Called before the first frame: the camera learns what to keep in view.</summary>
    protected override void OnFirstFrame()
    {
        if (view != null)
        {
            view.KeepPoints = Shown;
        }
    }

    /// <summary>Called every frame: the active point, or nothing once the level's points are done.</summary>
    protected override void OnFrame()
    {
        if (view == null)
        {
            return;
        }

        if (flow == null || !flow.SceneObject.ActiveInHierarchy)
        {
            flow = World.FindInstance<TaskFlowController>();
        }

        var point = flow?.activeTask_Obj;
        view.Keep = point != null && point.ActiveInHierarchy ? point.Transform : null;
        view.SafeArea = Free(LevelUiBuilder.PlayArea, covers);
    }

    private static void Keep(ref RectF best, RectF candidate)
    {
        if (candidate.Width > 0f && candidate.Height > 0f && candidate.Width * candidate.Height > best.Width * best.Height)
        {
            best = candidate;
        }
    }
}
