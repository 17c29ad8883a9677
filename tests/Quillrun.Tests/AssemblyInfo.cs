using System.Reflection;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Xunit.Sdk;

// Game statics are process-wide, so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Quillrun.Tests.LaunchDisplay]

namespace Quillrun.Tests;

/// <summary>
/// After every test the display goes back to how a fresh launch has it (English, short-scale
/// amounts), so the next test starts there. Tests that switch language or notation without a
/// host would otherwise hand their choice to whichever test the runner takes next (an amount
/// check then read "123,45 M"). After, not before: a test class may choose its language in its
/// constructor, which runs before the test.
/// </summary>
public sealed class LaunchDisplayAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest)
    {
        Display.Language.Current = Lang.ForCode(Lang.CodeEN);
        Display.Notation.Current = Notation.ShortScale;
    }
}
