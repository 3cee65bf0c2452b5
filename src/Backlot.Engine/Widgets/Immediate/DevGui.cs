namespace Backlot.Engine;

/// <summary>
/// Developer windows, drawn over the game and rebuilt every frame by whoever shows them, in units that
/// <see cref="Scale"/> turns into pixels (x to the right and y down from the top left). Nothing is kept between frames
/// but the windows' places, the control being dragged and the scroll positions that the callers hold.
/// </summary>
public static partial class DevGui
{
    public delegate void WindowContent(int id);

    /// <summary>Height of one line of a developer window, in developer units.</summary>
    public const float kLineHeight = 20;
    private const float kGap = 2;
    private const float kPadding = 4;
    private const float kFontSize = 13;

    private static readonly Colour s_Back = new(0.08f, 0.09f, 0.12f, 0.92f);
    private static readonly Colour s_Face = new(0.24f, 0.26f, 0.32f, 1);
    private static readonly Colour s_Hover = new(0.34f, 0.37f, 0.45f, 1);
    private static readonly Colour s_On = new(0.22f, 0.45f, 0.75f, 1);
    private static readonly List<Rect> s_Windows = [], s_LastWindows = [];

    private static int s_Frame = -1;
    private static int s_Control, s_Active, s_Dragging = -1;
    private static bool s_PressTaken;
    private static Vector2 s_DragFrom;
    private static Rect s_Window;

    /// <summary>Pixels per unit.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Off, controls are drawn but do not answer.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The colour of the text and faces that follow.</summary>
    public static Colour ContentColour { get; set; } = Colour.White;

    /// <summary>Every pass both lays out and draws.</summary>
    public static bool IsRepaint => true;

    /// <summary>The last control's rectangle, in its window.</summary>
    public static Rect LastRect { get; private set; }

    /// <summary>What was drawn this frame, back to front.</summary>
    public static IReadOnlyList<Command> Drawn => s_Frame >= Time.FrameCount - 1 ? s_Commands : [];

    /// <summary>The texts drawn this frame, in order.</summary>
    public static IEnumerable<string> Texts => Drawn.Where(command => command.Text is not null).Select(command => command.Text!);

    /// <summary>The pointer in units.</summary>
    public static Vector2 Pointer => new(Input.MousePosition.X / Scale, (Screen.Height - Input.MousePosition.Y) / Scale);

    /// <summary>
    /// Draws a window and answers where it is now: <see cref="DragWindow"/> moves it. The caller keeps the rectangle.
    /// </summary>
    public static Rect Window(int id, Rect rect, WindowContent content)
    {
        BeginFrame();
        (s_Window, CurrentId) = (rect, id);
        s_Windows.Add(rect);
        s_Groups.Clear();
        s_Groups.Add(new Group(Horizontal: false, Start: new(kPadding, kPadding), Width: rect.Width - 2 * kPadding));
        s_Clips.Clear();
        s_Clips.Add(rect);
        s_ScrollIndex = 0;
        Fill(rect, s_Back);
        var colour = ContentColour;
        content(id);
        ContentColour = colour;
        if (s_Dragging == id && !Input.IsHeld(Key.MouseLeft))
            s_Dragging = -1;
        if (s_Dragging == id)
        {
            var moved = Pointer - s_DragFrom;
            s_DragFrom = Pointer;
            s_Window = s_Window with { X = s_Window.X + moved.X, Y = s_Window.Y + moved.Y };
        }
        CanvasHost.Show(s_Window, Scale);
        return s_Window;
    }

    /// <summary>
    /// Draws text and boxes over the game without a window's back or hit area, so that the pointer goes through to the
    /// game. Windows take the pointer before it.
    /// </summary>
    public static void Overlay(Rect rect, WindowContent content)
    {
        BeginFrame();
        (s_Window, CurrentId) = (rect, -1);
        s_Groups.Clear();
        s_Groups.Add(new Group(Horizontal: false, Start: new(kPadding, kPadding), Width: rect.Width - 2 * kPadding));
        s_Clips.Clear();
        s_Clips.Add(rect);
        s_ScrollIndex = 0;
        var colour = ContentColour;
        content(-1);
        ContentColour = colour;
        CanvasHost.Wake();
    }

    /// <summary>Lets the pointer move the current window by any part of it that no control took.</summary>
    public static void DragWindow() => DragWindow(new Rect(0, 0, s_Window.Width, s_Window.Height));

    public static void DragWindow(Rect area)
    {
        if (Enabled && !s_PressTaken && Input.WasPressed(Key.MouseLeft) && Reaches(Absolute(area)))
            (s_Dragging, s_DragFrom, s_PressTaken) = (CurrentId, Pointer, true);
    }

    private static int CurrentId { get; set; }

    private static bool Fresh() => s_Frame == Time.FrameCount;

    private static void BeginFrame()
    {
        if (Fresh())
            return;
        s_Frame = Time.FrameCount;
        s_Commands.Clear();
        s_LastWindows.Clear();
        s_LastWindows.AddRange(s_Windows);
        s_Windows.Clear();
        (s_Control, s_PressTaken) = (0, false);
        if (!Input.IsHeld(Key.MouseLeft))
            s_Active = 0;
    }

    private static Rect Absolute(Rect local) => local with { X = local.X + s_Window.X, Y = local.Y + s_Window.Y };

    /// <summary>Whether the pointer is over this rectangle and no window drawn above the current one covers it.</summary>
    private static bool Reaches(Rect absolute)
    {
        var pointer = Pointer;
        if (!absolute.Contains(pointer) || !Clip.Contains(pointer))
            return false;
        int current = s_Windows.Count - 1;
        for (int i = current + 1; i < s_LastWindows.Count; i++)
        {
            if (s_LastWindows[i].Contains(pointer))
                return false;
        }
        return true;
    }
}
