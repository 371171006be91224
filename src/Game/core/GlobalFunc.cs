using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Game.Core;

/// <summary>The static toolbox shared by screens, modules and the fight; its parts live in GlobalFunc.*.cs.</summary>
public partial class GlobalFunc : Single<GlobalFunc>
{
    [ThreadStatic] private static StringBuilder? threadBuilder;

    /// <summary>
    /// The shared text builder: clear it, append, take the text at once. The game uses it only on
    /// the main thread; it is per thread so that parallel tests never share one.
    /// </summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public static StringBuilder sb => threadBuilder ??= new StringBuilder();
}
