using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Ui;
using Homeday.Kits.Walker;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// Tells the mother's camera which task point to keep in view: the active one of the level being
/// played, its whole ring and its number, on screen and clear of the HUD's cards and of any card shown
/// over play (a checklist, a speech bubble). It runs in the frame step, before the camera
/// moves in the after-frame step.
/// </summary>
public sealed class ActivePointFraming : Component
{
    // Twelve points round the ring's rim and the number floating over the point, from the point's origin.
    private static readonly Vector3[] Shown = Outline();

    // How far a kept point stays from the screen's edges and from what covers it.
    private const float Edge = 16f, Gap = 12f;

    private readonly List<RectF> covered = new();
    private TaskFlowController? flow;

    public FollowCamera? view;
    public IReadOnlyList<UiElement> covers = Array.Empty<UiElement>();

    private static Vector3[] Outline()
    {
        var points = new Vector3[15];
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            points[i] = new Vector3(MathF.Cos(a) * GamePlayScene.PointSize / 2f, 0f, MathF.Sin(a) * GamePlayScene.PointSize / 2f);
        }

        points[12] = new Vector3(-0.35f, GamePlayScene.NumberHeight + 0.45f, 0f);
        points[13] = new Vector3(0.35f, GamePlayScene.NumberHeight + 0.45f, 0f);
        points[14] = new Vector3(0f, GamePlayScene.NumberHeight - 0.45f, 0f);
        return points;
    }

    /// <summary>Called before the first frame: the camera learns what to keep in view and where.</summary>
    protected override void OnFirstFrame()
    {
        if (view != null)
        {
            view.KeepPoints = Shown;
            view.SafeArea = new RectF(Edge, Edge, Screen.Width - (2f * Edge), Screen.Height - (2f * Edge));
            view.Covered = covered;
        }
    }

    /// <summary>Called every frame: the active point, or nothing once the level's points are done, and what covers the screen now.</summary>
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
        covered.Clear();
        for (int i = 0; i < covers.Count; i++)
        {
            if (covers[i].IsLive)
            {
                var r = covers[i].ScreenRect;
                covered.Add(new RectF(r.X - Gap, r.Y - Gap, r.Width + (2f * Gap), r.Height + (2f * Gap)));
            }
        }
    }
}
