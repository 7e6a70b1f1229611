/*
 * Turns the latched pointer state into presses, drags, hovers and clicks on the interface's
 * controls. A press hit-tests the pointer and stores the control it lands on in a field; later
 * frames and the release act on that stored control, wherever the pointer has moved. Handlers run
 * in the middle of this and may hide, disable or destroy objects, so the steps check visibility
 * and life again before they act. An exception from a handler is reported to the host and the
 * remaining handlers still run.
 */
using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Interface;

public sealed partial class InterfaceSystem
{
    private readonly List<VirtualJoystick> _tickBuffer = new();
    private Button? _pressed;
    private Button? _hovered;
    private VirtualJoystick? _dragged;
    private Slider? _sliding;

    /// <summary>
    /// Runs right after the input is latched: the canvas size, press, hover, joystick and slider
    /// drags, release, then the shortcuts and the navigation keys.
    /// </summary>
    internal void ProcessInput()
    {
        LatchCanvas();
        var input = Host.Input;
        var point = input.PointerPosition;
        bool down = input.PointerDown, up = input.PointerUp, held = input.PointerHeld;
        // Down, up and still held: the pointer was let go and pressed again between two frames.
        bool releaseFirst = down && up && held;
        // Held on A, then let go and pressed on B between two frames: A must be released before
        // Press stores B, or the release would end B's new press instead.
        if (releaseFirst)
            Release(point);
        if (down)
            Press(point);
        UpdateHover(point);
        TickJoysticks(point);
        TickSlider(point);
        // A quick tap latches down and up with held false, so it is pressed above and released
        // here, a full click in one frame.
        if (up && !releaseFirst)
            Release(point);
        ProcessShortcuts();
        ProcessNavigation(pointerPressed: down);
    }

    private void Press(Vector2 point)
    {
        switch (HitTest(point))
        {
            case Button button:
                _pressed = button;
                button.IsPressed = true;
                _selected = button.Owner;
                Deliver(button.Owner, down: true);
                break;
            case VirtualJoystick joystick:
                _dragged = joystick;
                joystick.BeginPointerDrag();
                _selected = joystick.Owner;
                Deliver(joystick.Owner, down: true);
                break;
            case Slider slider:
                _sliding = slider;
                slider.IsDragged = true;
                _selected = slider.Owner;
                Deliver(slider.Owner, down: true);
                SlideTo(slider, point.X);
                break;
        }
    }

    private void TickSlider(Vector2 point)
    {
        if (_sliding is not { } slider)
            return;
        // A slider hidden or made non-interactable during a drag loses the drag here, and its
        // object gets no pointer-up, since Release finds nothing stored.
        if (!slider.IsVisible || !slider.Interactable)
        {
            _sliding = null;
            slider.IsDragged = false;
            return;
        }
        SlideTo(slider, point.X);
    }

    private void SlideTo(Slider slider, float x)
    {
        if (slider.SetByPlayer(slider.ValueAt(x)))
            ReportChange(slider);
    }

    private void ReportChange(Slider slider)
    {
        var actions = slider.Changed;
        // Read once, so each action gets the same value even if an earlier one moves the slider.
        float value = slider.Value;
        for (int i = 0; i < actions.Count; i++)
        {
            try { actions[i]?.Invoke(value); }
            catch (Exception e) { Host.ReportError(slider, nameof(Slider.Changed), e); }
        }
    }

    /// <summary>
    /// Each field is cleared before its handlers run, so they already see the drag or press as
    /// ended.
    /// </summary>
    private void Release(Vector2 point)
    {
        if (_sliding is { } slider)
        {
            _sliding = null;
            slider.IsDragged = false;
            Deliver(slider.Owner, down: false);
        }
        if (_dragged is { } joystick)
        {
            _dragged = null;
            joystick.EndPointerDrag();
            Deliver(joystick.Owner, down: false);
        }
        if (_pressed is { } button)
        {
            _pressed = null;
            button.IsPressed = false;
            // Tested before the pointer-up hooks, which may hide or move the button. Released
            // elsewhere, the button still gets its pointer-up but no click.
            bool click = HitTest(point) == button;
            Deliver(button.Owner, down: false);
            if (click)
                Click(button);
        }
    }

    private void UpdateHover(Vector2 point)
    {
        // Anything other than a button on top gives null, which ends the hover.
        var over = HitTest(point) as Button;
        if (over == _hovered)
            return;
        if (_hovered is not null)
            _hovered.IsHovered = false;
        _hovered = over;
        if (over is not null)
            over.IsHovered = true;
    }

    private void TickJoysticks(Vector2 point)
    {
        if (_joysticks.Count == 0)
            return;
        // A handler may hide joysticks; tick the ones that were there when the frame began.
        _tickBuffer.Clear();
        _tickBuffer.AddRange(_joysticks);
        for (int i = 0; i < _tickBuffer.Count; i++)
            if (_tickBuffer[i].IsVisible)
                _tickBuffer[i].Tick(point);
        // Emptied so the buffer keeps no joystick alive between frames.
        _tickBuffer.Clear();
    }

    private void Click(Button button)
    {
        var actions = button.Clicked;
        for (int i = 0; i < actions.Count; i++)
        {
            try { actions[i]?.Invoke(); }
            catch (Exception e) { Host.ReportError(button, nameof(Button.Clicked), e); }
        }
    }

    /// <summary>Pointer down or up to every active, enabled component of the control's object.</summary>
    private void Deliver(SceneObject obj, bool down)
    {
        // The object may have been destroyed between press and release.
        if (obj.IsDead)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                if (down) c.OnPointerDown();
                else c.OnPointerUp();
            }
            catch (Exception e)
            {
                Host.ReportError(c, down ? nameof(c.OnPointerDown) : nameof(c.OnPointerUp), e);
            }
        }
    }
}
