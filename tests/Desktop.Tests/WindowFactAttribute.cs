namespace Desktop.Tests;

/// <summary>A test that opens the real window; it skips, saying why, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.CanBeHad) Skip = Display.Missing;
    }
}

/// <summary>A theory that opens the real window; it skips like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.CanBeHad) Skip = Display.Missing;
    }
}
