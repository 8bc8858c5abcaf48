namespace Quorvel.Game.Art.Cards;

/// <summary>The pictures a child finds on the cards and in the jigsaws: animals, shapes and letters.</summary>
public enum Figure
{
    Cat, Frog, Fish, Pig, Chick, Mouse,
    Star, Heart, Triangle,
    LetterA, LetterB, LetterC,
}

public static class Figures
{
    public static readonly Figure[] All = Enum.GetValues<Figure>();

    /// <summary>The word a child hears for the picture.</summary>
    public static string Word(Figure figure) => figure switch
    {
        Figure.LetterA => "A",
        Figure.LetterB => "B",
        Figure.LetterC => "C",
        _ => figure.ToString(),
    };

    /// <summary>Paints a figure centred on a point, reaching about <paramref name="size"/> pixels from it.</summary>
    public static void Draw(Painter p, Figure figure, float cx, float cy, float size)
    {
        switch (figure)
        {
            case Figure.Cat: AnimalFigures.Cat(p, cx, cy, size); break;
            case Figure.Frog: AnimalFigures.Frog(p, cx, cy, size); break;
            case Figure.Fish: AnimalFigures.Fish(p, cx, cy, size); break;
            case Figure.Pig: AnimalFigures.Pig(p, cx, cy, size); break;
            case Figure.Chick: AnimalFigures.Chick(p, cx, cy, size); break;
            case Figure.Mouse: AnimalFigures.Mouse(p, cx, cy, size); break;
            case Figure.Star: ShapeFigures.Star(p, cx, cy, size, Palette.Yellow); break;
            case Figure.Heart: ShapeFigures.Heart(p, cx, cy, size, Palette.Red); break;
            case Figure.Triangle: ShapeFigures.Triangle(p, cx, cy, size, Palette.Green); break;
            case Figure.LetterA: LetterFigures.A(p, cx, cy, size, Palette.Purple); break;
            case Figure.LetterB: LetterFigures.B(p, cx, cy, size, Palette.Blue); break;
            case Figure.LetterC: LetterFigures.C(p, cx, cy, size, Palette.Orange); break;
        }
    }
}
