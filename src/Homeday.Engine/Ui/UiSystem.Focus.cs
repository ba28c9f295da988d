using System.Numerics;
using Homeday.Engine.Input;

namespace Homeday.Engine.Ui;

/// <summary>Keyboard and gamepad use of the screen UI: a focused element, moving it, pressing it, and Back.</summary>
public sealed partial class UiSystem
{
    private const float StickThreshold = 0.55f;

    private readonly List<UiElement> candidates = new();
    // The last few elements the focus was taken from (a dialog opened over them), newest last.
    private readonly UiElement?[] lostFocus = new UiElement?[4];
    private int stickX;
    private int stickY;

    /// <summary>The element the keyboard and gamepad act on, or null; kept while it stays live and reachable.</summary>
    public UiElement? Focused { get; private set; }

    /// <summary>Whether the focus ring shows: set by a navigation key or button, cleared by a pointer press.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Whether a screen is reading raw keys (a controls page waiting for a key to bind): focus keys are left alone, Back still works.</summary>
    public bool KeysCaptured { get; set; }

    /// <summary>Size factor for every screen text and button label (1 = as laid out); read by the renderer each frame.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Moves the focus to an element (a screen's first choice) and shows the ring when asked.</summary>
    public void Focus(UiElement? element, bool visible = false)
    {
        Focused = element;
        FocusVisible = visible && element != null;
    }

    /// <summary>Whether a pointer press at the element's centre would reach it (it is not under a dialog or veil).</summary>
    public bool IsReachable(UiElement e)
    {
        if (!e.IsLive || !e.CanFocus)
        {
            return false;
        }

        return e.ReachedBy(TopAt(e.ScreenRect.Center));
    }

    private UiElement? TopAt(Vector2 point)
    {
        var list = DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.BlocksPointer && e.IsLive && e.ScreenRect.Contains(point))
            {
                return e;
            }
        }

        return null;
    }

    private void PointerPressed(UiElement? hit)
    {
        FocusVisible = false;
        if (hit != null && hit.CanFocus)
        {
            Focused = hit;
        }
    }

    private void StepKeys()
    {
        var input = world.Input;
        if (input.WasBackPressed)
        {
            Back();
        }

        if (KeysCaptured)
        {
            return;
        }

        int dx = 0, dy = 0;
        bool tab = input.WasKeyPressed(Key.Tab);
        bool activate = input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasGamepadPressed(GamepadButton.A);
        if (input.WasKeyPressed(Key.Left) || input.WasGamepadPressed(GamepadButton.DpadLeft))
        {
            dx = -1;
        }
        else if (input.WasKeyPressed(Key.Right) || input.WasGamepadPressed(GamepadButton.DpadRight))
        {
            dx = 1;
        }
        else if (input.WasKeyPressed(Key.Up) || input.WasGamepadPressed(GamepadButton.DpadUp))
        {
            dy = -1;
        }
        else if (input.WasKeyPressed(Key.Down) || input.WasGamepadPressed(GamepadButton.DpadDown))
        {
            dy = 1;
        }

        StickEdges(input, ref dx, ref dy);
        bool any = tab || activate || dx != 0 || dy != 0;
        if (!any && (Focused == null || !FocusVisible))
        {
            return;
        }

        // A focused element that is gone (its panel closed, a switch swapped for its twin) is replaced at
        // once; one only covered for now (a dialog over it, a panel popping in) waits for the next key, and
        // the ring hides meanwhile.
        bool gone = Focused == null || !Focused.IsLive || !Focused.CanFocus;
        if (gone || (any && !IsReachable(Focused!)))
        {
            var lost = Focused;
            Focused = Replacement(lost);
            Remember(lost);
            if (any && Focused != null)
            {
                FocusVisible = true;
                return;
            }
        }

        if (Focused == null || !any)
        {
            return;
        }

        if (!FocusVisible)
        {
            // The first key only shows where the focus is, so a stray Enter never presses a button unseen.
            FocusVisible = true;
            return;
        }

        if (activate)
        {
            Activate(Focused);
        }
        else if (tab)
        {
            bool back = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
            MoveInOrder(back ? -1 : 1);
        }
        else if (dx != 0 && Focused is UiSlider slider && slider.Interactable)
        {
            slider.Nudge(dx);
        }
        else
        {
            MoveSpatially(new Vector2(dx, dy));
        }
    }

    private UiElement? Replacement(UiElement? lost)
    {
        // A switch whose twin now lies over it (on / off buttons) keeps the focus in the same place.
        if (lost != null && !lost.SceneObject.IsRemoved)
        {
            var twin = TopAt(lost.ScreenRect.Center);
            if (twin != null && twin.Transform.Parent == lost.Transform.Parent && IsReachable(twin))
            {
                return twin;
            }
        }

        for (int i = lostFocus.Length - 1; i >= 0; i--)
        {
            var e = lostFocus[i];
            if (e != null && IsReachable(e))
            {
                lostFocus[i] = null;
                return e;
            }
        }

        return FirstCandidate();
    }

    private void Forget(UiElement e)
    {
        for (int i = 0; i < lostFocus.Length; i++)
        {
            if (lostFocus[i] == e)
            {
                lostFocus[i] = null;
            }
        }
    }

    private void Remember(UiElement? lost)
    {
        if (lost == null)
        {
            return;
        }

        for (int i = 0; i < lostFocus.Length - 1; i++)
        {
            lostFocus[i] = lostFocus[i + 1];
        }

        lostFocus[^1] = lost;
    }

    private void StickEdges(InputState input, ref int dx, ref int dy)
    {
        if (!input.GamepadConnected)
        {
            return;
        }

        float x = input.GetGamepadAxis(GamepadAxis.LeftX), y = input.GetGamepadAxis(GamepadAxis.LeftY);
        int sx = x > StickThreshold ? 1 : x < -StickThreshold ? -1 : 0;
        int sy = y > StickThreshold ? 1 : y < -StickThreshold ? -1 : 0;
        if (sx != stickX && sx != 0 && dx == 0 && dy == 0)
        {
            dx = sx;
        }
        else if (sy != stickY && sy != 0 && dx == 0 && dy == 0)
        {
            dy = sy;
        }

        stickX = sx;
        stickY = sy;
    }

    private void Back()
    {
        var list = DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.OnBack != null && e.IsLive)
            {
                try
                {
                    e.OnBack();
                }
                catch (Exception ex)
                {
                    world.Log.Error("Back on \"" + e.SceneObject.Name + "\" failed: " + ex);
                }

                return;
            }
        }
    }

    private void Activate(UiElement e)
    {
        if (e is UiButton b && b.Interactable)
        {
            Click(b);
        }
        else if (e is UiWorldTarget target && target.OnPress != null)
        {
            try
            {
                target.OnPress();
            }
            catch (Exception ex)
            {
                world.Log.Error("Press on \"" + target.SceneObject.Name + "\" failed: " + ex);
            }
        }
    }

    private void CollectCandidates()
    {
        candidates.Clear();
        var list = DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            if (IsReachable(list[i]))
            {
                candidates.Add(list[i]);
            }
        }
    }

    private UiElement? FirstCandidate()
    {
        CollectCandidates();
        UiElement? best = null;
        float bestKey = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            // Reading order: the top row first, left to right within it.
            var c = candidates[i].ScreenRect.Center;
            float key = (MathF.Round(c.Y / 24f) * 10000f) + c.X;
            if (key < bestKey)
            {
                bestKey = key;
                best = candidates[i];
            }
        }

        candidates.Clear();
        return best;
    }

    private void MoveInOrder(int step)
    {
        CollectCandidates();
        int at = candidates.IndexOf(Focused!);
        if (candidates.Count > 0)
        {
            int next = at < 0 ? 0 : (at + step + candidates.Count) % candidates.Count;
            Focused = candidates[next];
        }

        candidates.Clear();
    }

    private void MoveSpatially(Vector2 direction)
    {
        CollectCandidates();
        var from = Focused!.ScreenRect;
        UiElement? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == Focused)
            {
                continue;
            }

            var to = c.ScreenRect;
            var delta = to.Center - from.Center;
            float along = Vector2.Dot(delta, direction);
            if (along <= 1f)
            {
                continue;
            }

            // Prefer what lies straight ahead: sideways distance counts three times as much.
            float across = MathF.Abs((delta.X * direction.Y) - (delta.Y * direction.X));
            float score = along + (3f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }

        if (best != null)
        {
            Focused = best;
        }

        candidates.Clear();
    }
}
