/*
 * Draws each symbol as a white sign with an ink outline that is heavier at the foot. All makes one
 * design per value; when a design is drawn, DrawingOf supplies its path data and pen, and Paint
 * traces it in ink, then in white, and lays the marks on top. Coordinates are on a grid of 24,
 * which Paint scales to the sprite's 64 units, so pens and outline are measured in grid units too.
 */
namespace Quobb.Art;

/// <summary>A flat white sign with an ink outline. Its sprite is named "Symbol_" and the value.</summary>
public enum Symbol
{
    Close,
    Tick,
    Plus,
    Minus,
    Left,
    Right,
    Up,
    Down,
    Back,
    Play,
    Pause,
    Menu,
    Home,
    Lock,
    /// <summary>
    /// Differs from Lock in the shackle: its arc ends free at (16, 6), where Lock's goes on down to
    /// (16, 11) and meets the body.
    /// </summary>
    Unlock,
    Star,
    Sparkle,
    Heart,
    /// <summary>
    /// The dot is a line only 0.01 long, so the pen's width gives it its size. Question, Alert and
    /// Signal make their dots the same way.
    /// </summary>
    Info,
    Question,
    Alert,
    /// <summary>
    /// The face is an arc that ends 0.01 beside its start, because an arc with equal ends draws
    /// nothing; the large-arc flag sends it the long way round. Starting at (12, 3.5) with radius
    /// 8.5, it is centred on (12, 12). The other circles in DrawingOf are made alike.
    /// </summary>
    Clock,
    /// <summary>
    /// Marks are stroked and not filled, so a short line through the middle of the small triangle
    /// closes the gap its outline would leave.
    /// </summary>
    Video,
    Refresh,
    Copy,
    Link,
    Edit,
    Trash,
    Sound,
    Music,
    Boost,
    Bolt,
    Swap,
    Eye,
    Pin,
    Person,
    Pointer,
    Signal,
    Download,
    Forward,
    Skip,
    /// <summary>
    /// Three thick lines through the centre (12, 12) stick out of a disc of radius 6 as six teeth.
    /// </summary>
    Cog,
    Crown,
    Friends,
    Share,
    Search,
    Mail,
    Chat,
    Smile,
    Exit,
    /// <summary>
    /// Each large square of 5 gets an ink square in its middle: a side of 0.6 stroked with the
    /// marks' pen of 2 comes to 2.6.
    /// </summary>
    Code,
    Camera,
    Screen,
    Keyboard,
    Gamepad,
    Mouse,
    Bell,
    Flag,
    Shield,
    Target,
    Hand,
    Sort,
    /// <summary>
    /// Has no arm in DrawingOf and takes the last one: three quarters of a circle of radius 8,
    /// clockwise from (12, 4) to (4, 12). A value added without a drawing would look the same.
    /// </summary>
    Spinner,
}

/// <summary>The symbols' drawings, as path data on a grid of 24.</summary>
internal static class Symbols
{
    private const float Size = 64f;
    private const float Grid = 24f;
    /// <summary>
    /// Added to the full width of a pen, so half of it, 1.6 grid units or about 4.3 of the
    /// sprite's, shows on each side of the white.
    /// </summary>
    private const float Outline = 3.2f;

    /// <summary>
    /// The second inset of the overhang is larger than the rest because Paint also draws the ink
    /// one grid unit lower, which is 64 / 24 = 2.67 of the sprite's units.
    /// </summary>
    public static IEnumerable<SpriteDesign> All =>
        Enum.GetValues<Symbol>()
            .Select(symbol => new SpriteDesign(
                $"Symbol_{symbol}",
                new(Size),
                easel => Paint(easel, DrawingOf(symbol)),
                default,
                new(2f, 5f, 2f, 2f)
            ));

    /// <summary>
    /// Arguments without names are taken as solid, lines, marks and pen, in that order. A drawing
    /// may combine them, as Lock does with a filled body, a stroked shackle and a keyhole in ink.
    /// Shapes should keep some distance from 0 and 24, since pen and outline are added outside the
    /// path.
    /// </summary>
    private static Drawing DrawingOf(Symbol symbol) =>
        symbol switch
        {
            Symbol.Close => new(Lines: "M6.5 6.5l11 11M17.5 6.5l-11 11", Pen: 4.4f),
            Symbol.Tick => new(Lines: "M5 12.5l5 5L19 7", Pen: 4.2f),
            Symbol.Plus => new(Lines: "M12 5v14M5 12h14", Pen: 4.4f),
            Symbol.Minus => new(Lines: "M5 12h14", Pen: 4.4f),
            Symbol.Left => new(Lines: "M15 5l-7 7l7 7", Pen: 4.2f),
            Symbol.Right => new(Lines: "M9 5l7 7l-7 7", Pen: 4.2f),
            Symbol.Up => new(Lines: "M5 15l7-7l7 7", Pen: 4.2f),
            Symbol.Down => new(Lines: "M5 9l7 7l7-7", Pen: 4.2f),
            Symbol.Back => new(Lines: "M11 5l-7 7l7 7M5 12h15", Pen: 3.8f),
            Symbol.Play => new(Solid: "M7 4.5L19.5 12L7 19.5z"),
            Symbol.Pause => new(Lines: "M8 6v12M16 6v12", Pen: 4.4f),
            Symbol.Menu => new(Lines: "M5 6h14M5 12h14M5 18h14"),
            Symbol.Home => new(Solid: "M12 4l9 8h-3v8H6v-8H3z", Marks: "M12 15.5v5"),
            Symbol.Lock => new("M6 11.5h12v8.5H6z", "M8 11V8a4 4 0 0 1 8 0v3", "M12 14.5v2.5", 2.4f),
            Symbol.Unlock => new("M6 11.5h12v8.5H6z", "M8 11V7a4 4 0 0 1 8-1", "M12 14.5v2.5", 2.4f),
            Symbol.Star => new(
                Solid: "M12 3.5l2.6 5.7l6.1.7l-4.5 4.2l1.2 6.1l-5.4-3.1l-5.4 3.1l1.2-6.1L3.3 9.9l6.1-.7z"
            ),
            Symbol.Sparkle => new(Solid: "M12 3q1 8 9 9q-8 1-9 9q-1-8-9-9q8-1 9-9z"),
            Symbol.Heart => new(Solid: "M12 20C-1 11 6 1 12 8C18 1 25 11 12 20z"),
            Symbol.Info => new(Lines: "M12 11.5v8M12 4.8v.01", Pen: 4.2f),
            Symbol.Question => new(Lines: "M8 8a4 4 0 1 1 6 3.4q-2 1.1-2 2.6M12 19.8v.01", Pen: 3.4f),
            Symbol.Alert => new(Lines: "M12 4.5v8M12 19.2v.01", Pen: 4.2f),
            Symbol.Clock => new(Solid: "M12 3.5a8.5 8.5 0 1 0 .01 0z", Marks: "M12 7v5l3.5 2"),
            Symbol.Video => new(Solid: "M3.5 6h17v12h-17z", Marks: "M10.5 9.8l3.8 2.2l-3.8 2.2zM11 12h2"),
            Symbol.Refresh => new("M20 4.5v5.5h-5.5z", "M18.3 15.5A7.2 7.2 0 1 1 17.3 7.2"),
            Symbol.Copy => new("M10 10h10v10H10z", "M4.5 15V4.5H15", Pen: 2.4f),
            Symbol.Link => new(
                Lines: "M9.5 14.5l5-5M12 6.5l1-1a3.9 3.9 0 0 1 5.5 5.5l-1 1M12 17.5l-1 1A3.9 3.9 0 0 1 5.5 13l1-1",
                Pen: 2.4f
            ),
            Symbol.Edit => new(Solid: "M4.5 19.5l1-4.5L16 4.5L19.5 8L9 18.5z", Marks: "M13.5 6.5l4 4"),
            Symbol.Trash => new("M7 10h10l-1 10H8z", "M5 6.2h14M10.5 4h3", "M10.3 12.5v5M13.7 12.5v5", 2f),
            Symbol.Sound => new("M4 9.5h3.5L12 5.5v13l-4.5-4H4z", "M17.5 7a7.5 7.5 0 0 1 0 10", Pen: 2.4f),
            Symbol.Music => new(
                "M7 15.5a2.2 2.2 0 1 0 .01 0zM16.5 13.5a2.2 2.2 0 1 0 .01 0z",
                "M9.2 17.5V6l9.5-2v11.5",
                Pen: 2.2f
            ),
            // A flame, as a jet's: chevrons read as "next", and the lightning is the special's.
            Symbol.Boost => new(
                Solid: "M12 2.5C13.2 6 18.5 8.6 18.5 14.3A6.5 6.5 0 0 1 5.5 14.3C5.5 11.3 7.3 9.6 8.2 7.2C9.6 8.6 10.2 10 10.9 10.6C11.7 8 11 5.4 12 2.5z",
                Marks: "M12 20.2a2.7 2.7 0 0 1-2.7-2.7c0-1.9 1.7-2.8 2.7-4.9c1 2.1 2.7 3 2.7 4.9A2.7 2.7 0 0 1 12 20.2z"
            ),
            Symbol.Bolt => new(Solid: "M14 3L5.5 13.5H11L10 21l8.5-10.5H13z"),
            Symbol.Swap => new(Lines: "M4.5 7.5h15M16 4l3.5 3.5L16 11M19.5 16.5h-15M8 13l-3.5 3.5L8 20", Pen: 2.4f),
            Symbol.Eye => new(Solid: "M2.8 12Q12 1 21.2 12Q12 23 2.8 12z", Marks: "M12 10a2 2 0 1 0 .01 0z"),
            Symbol.Pin => new(Solid: "M12 21C3 11 6 3.5 12 3.5S21 11 12 21z", Marks: "M12 8.5a1 1 0 1 0 .01 0z"),
            Symbol.Person => new(Solid: "M12 4a3.2 3.2 0 1 0 .01 0zM5 20a7 6 0 0 1 14 0z"),
            Symbol.Pointer => new(Solid: "M12 3.5l8 16l-8-4l-8 4z"),
            Symbol.Signal => new(Lines: "M3.8 9a12 12 0 0 1 16.4 0M7.5 13.8a6.5 6.5 0 0 1 9 0M12 19v.01"),
            Symbol.Download => new(Lines: "M12 4v10M7 10l5 5l5-5M5 20h14"),
            Symbol.Forward => new(Lines: "M13 5l7 7l-7 7M19 12H4", Pen: 3.8f),
            Symbol.Skip => new(Solid: "M5 6l9 6l-9 6zM17 6h2v12h-2z"),
            Symbol.Cog => new(
                "M12 6a6 6 0 1 0 .01 0z",
                "M12 4.5v15M5.5 8.2l13 7.6M18.5 8.2l-13 7.6",
                "M12 10.8a1.2 1.2 0 1 0 .01 0zM12 12h.01",
                4.2f
            ),
            Symbol.Crown => new(Solid: "M5.5 18l-2-10.5l5 4L12 5l3.5 6.5l5-4l-2 10.5z"),
            Symbol.Friends => new(
                Solid: "M7.5 5.5a2.4 2.4 0 1 0 .01 0zM16.5 5.5a2.4 2.4 0 1 0 .01 0zM3 18.5a4.5 4.5 0 0 1 9 0zM12 18.5a4.5 4.5 0 0 1 9 0z"
            ),
            Symbol.Share => new(
                "M6 9.8a2.2 2.2 0 1 0 .01 0zM17.5 3.6a2.2 2.2 0 1 0 .01 0zM17.5 16a2.2 2.2 0 1 0 .01 0z",
                "M17.5 5.8L6 12l11.5 6.2",
                Pen: 2f
            ),
            Symbol.Search => new(Lines: "M10.5 5a5.5 5.5 0 1 0 .01 0zM15 15l4.5 4.5"),
            Symbol.Mail => new(Solid: "M3.5 6h17v12h-17z", Marks: "M5.5 8l6.5 5l6.5-5"),
            Symbol.Chat => new(Solid: "M4 5h16v11h-8l-4.5 4v-4H4z", Marks: "M8 10.5h.3M11.9 10.5h.3M15.8 10.5h.3"),
            Symbol.Smile => new(Solid: "M12 3.5a8.5 8.5 0 1 0 .01 0z", Marks: "M9 9v1.2M15 9v1.2M8 14q4 4.5 8 0"),
            Symbol.Exit => new("M16.5 8L21 12l-4.5 4z", "M11.5 4.5H5v15h6.5M10.5 12h6", Pen: 2.6f),
            Symbol.Code => new(
                Solid: "M4.5 4.5h5v5h-5zM14.5 4.5h5v5h-5zM4.5 14.5h5v5h-5zM14.5 14.5h1v1h-1zM18.5 18.5h1v1h-1z",
                Marks: "M6.7 6.7h.6v.6h-.6zM16.7 6.7h.6v.6h-.6zM6.7 16.7h.6v.6h-.6z"
            ),
            Symbol.Camera => new(
                Solid: "M3.5 8H8l1.5-2.5h5L16 8h4.5v10.5h-17z",
                Marks: "M12 10.2a2.7 2.7 0 1 0 .01 0z"
            ),
            Symbol.Screen => new("M4 5.5h16V15H4z", "M12 15.5v4M8 19.5h8", Pen: 2.4f),
            Symbol.Keyboard => new(
                Solid: "M3 7h18v10.5H3z",
                Marks: "M6 10.3h.01M10 10.3h.01M14 10.3h.01M18 10.3h.01M8 14.4h8"
            ),
            Symbol.Gamepad => new(
                Solid: "M7 7h10c4 0 6 11 2 11c-2 0-2.5-3-4.5-3h-5C7.5 15 7 18 5 18C1 18 3 7 7 7z",
                Marks: "M7.5 9.8v3.4M5.8 11.5h3.4M15.3 12.5h.01M17.5 10.3h.01"
            ),
            Symbol.Mouse => new(Solid: "M6.5 9a5.5 5.5 0 0 1 11 0v6a5.5 5.5 0 0 1-11 0z", Marks: "M12 7v3"),
            Symbol.Bell => new("M4.5 16.5l2-3C6 1.5 18 1.5 17.5 13.5l2 3z", "M11 20h2", Pen: 2.4f),
            Symbol.Flag => new("M6.5 5H19l-3 4l3 4H6.5z", "M6 4.5V20", Pen: 2.4f),
            Symbol.Shield => new(Solid: "M12 3.5L19 6c.5 8-2 12-7 14.5C7 18 4.5 14 5 6z"),
            Symbol.Target => new(
                "M12 11a1 1 0 1 0 .01 0z",
                "M12 5.5a6.5 6.5 0 1 0 .01 0zM12 3v3M12 18v3M3 12h3M18 12h3",
                Pen: 2.2f
            ),
            Symbol.Hand => new("M9.5 11l9 1.5c1 4.5-.5 8-4.5 8s-5-2.5-9-6.5l1.5-1l3 2z", "M10.5 4.5V14", Pen: 3.6f),
            Symbol.Sort => new(Lines: "M5 6h14M5 12h9.5M5 18h5"),
            _ => new(Lines: "M12 4a8 8 0 1 1-8 8", Pen: 3.6f),
        };

    private static void Paint(Easel easel, Drawing drawing)
    {
        // The scale comes first, so the shifts below count in grid units and not in units of the
        // sprite.
        easel.Canvas.Scale(Size / Grid);
        easel.Canvas.Translate(0f, 1f);
        // Ink one unit lower, then ink in place: together they leave about 1.6 of outline above
        // and at the sides but 2.6 at the foot, which gives the sign its weight.
        Trace(easel, drawing, Easel.Ink, Outline);
        // Undoes the shift; without it the white and the marks would sit too low within the ink.
        easel.Canvas.Translate(0f, -1f);
        Trace(easel, drawing, Easel.Ink, Outline);
        // White comes after both layers of ink, with no growth, so that it covers everything but
        // the outline.
        Trace(easel, drawing, Color.White, 0f);
        // The marks have a pen of their own, 2 units wide, and take no outline, since they are ink
        // on white.
        easel.Path(drawing.Marks, Easel.Ink, 2f, isFilled: false);
    }

    private static void Trace(Easel easel, Drawing drawing, Color color, float growth)
    {
        // Solid shapes are stroked as well as filled, which softens their corners and lets the ink
        // grow past them: pens of 4.8 and 1.6 differ by 1.6 on each side. Lines differ by the same
        // amount, so both kinds get equal outlines.
        easel.Path(drawing.Solid, color, 1.6f + growth, isFilled: true);
        // Drawn even if the drawing has no lines; its path is then a single move without a segment
        // and leaves nothing.
        easel.Path(drawing.Lines, color, drawing.Pen + growth, isFilled: false);
    }

    /// <summary>Filled shapes, lines of a pen's width, and marks in ink on top of them.</summary>
    private sealed record Drawing(string Solid = "M0 0", string Lines = "M0 0", string Marks = "M0 0", float Pen = 3f);
}
