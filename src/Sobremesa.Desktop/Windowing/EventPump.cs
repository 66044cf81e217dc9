using System.Numerics;
using System.Runtime.InteropServices;
using Sobremesa.Engine.Input;

namespace Sobremesa.Desktop;

/// <summary>
/// Hands the window's events to the engine, each one and in order. Asking for the mouse's state once a frame instead would miss
/// a click that begins and ends between two frames, as a tap on a trackpad does.
/// </summary>
sealed unsafe class EventPump
{
    Vector2 pointer;
    bool isPressed;

    public bool HeardQuit { get; private set; }

    public void Drain(InputQueue input)
    {
        Sdl.Event heard;
        while (Sdl.PollEvent(&heard) != 0)
        {
            switch (heard.Kind)
            {
                case Sdl.EventKind.Quit:
                    HeardQuit = true;
                    break;
                case Sdl.EventKind.Motion:
                    pointer = new(heard.PointerX, heard.PointerY);
                    input.Add(new(InputKind.Move, pointer));
                    break;
                case Sdl.EventKind.ButtonDown or Sdl.EventKind.ButtonUp when heard.Button == Sdl.PrimaryButton:
                    pointer = new(heard.PointerX, heard.PointerY);
                    SetButton(heard.Kind == Sdl.EventKind.ButtonDown, input);
                    break;
                case Sdl.EventKind.Window when heard.WindowChange == Sdl.FocusLost:
                    // The release would go to another window, and whatever is held would stay stuck to the pointer.
                    SetButton(false, input);
                    break;
                case Sdl.EventKind.Wheel when heard.WheelNotches != 0:
                    input.Add(new(InputKind.Wheel, pointer, heard.WheelNotches));
                    break;
                case Sdl.EventKind.KeyDown when KeyOf(heard) is not Key.None and var key:
                    input.Add(new(InputKind.Key, Key: key));
                    break;
                case Sdl.EventKind.Text:
                    foreach (var character in Marshal.PtrToStringUTF8((nint)heard.Text)!)
                        input.Add(new(InputKind.Character, Character: character));
                    break;
            }
        }
    }

    /// <summary>Only Backspace repeats while held: a held Escape must not close one panel after another.</summary>
    static Key KeyOf(in Sdl.Event heard) => heard.KeyCode switch
    {
        Sdl.Backspace => Key.Backspace,
        _ when heard.KeyIsRepeat != 0 => Key.None,
        Sdl.Escape => Key.Escape,
        Sdl.Return or Sdl.KeypadEnter => Key.Enter,
        '2' => Key.Digit2,
        _ => Key.None,
    };

    void SetButton(bool pressed, InputQueue input)
    {
        if (pressed != isPressed)
            input.Add(new(pressed ? InputKind.Press : InputKind.Release, pointer));
        isPressed = pressed;
    }
}
