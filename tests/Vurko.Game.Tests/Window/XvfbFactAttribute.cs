namespace Vurko.Game.Tests.Window;

/// <summary>A test that opens the real window under a virtual X server; skipped only where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (ProgramRunner.FindOnPath("xvfb-run") == null)
            Skip = "xvfb-run is not installed, so no window can be opened here (install the xvfb package to run this test).";
    }
}

/// <summary>A table of cases that open the real window under a virtual X server.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (ProgramRunner.FindOnPath("xvfb-run") == null)
            Skip = "xvfb-run is not installed, so no window can be opened here (install the xvfb package to run this test).";
    }
}
