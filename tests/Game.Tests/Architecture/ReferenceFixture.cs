// Small rule and screen types that cross the boundary in the ways real code could.
namespace Game.Tests.Architecture.Fixture.Screens
{
    internal sealed class Panel { }

    internal static class Opener
    {
        public static int Open() => 1;
    }
}

namespace Game.Tests.Architecture.Fixture.Rules
{
    internal sealed class ByField
    {
        /// <summary>
        /// The screen type appears only as a field's type.
        /// </summary>
        public Screens.Panel? panel = null;
    }

    internal static class ByLocalCall
    {
        /// <summary>
        /// The signature shows nothing; only the method's body reaches the screen.
        /// </summary>
        public static int Run() { var n = Screens.Opener.Open(); return n + 1; }
    }

    internal static class ByLambda
    {
        /// <summary>
        /// The call sits inside the lambda, which Later returns without running it.
        /// </summary>
        public static Func<int> Later() => () => Screens.Opener.Open();
    }

    internal static class ByGenericArgument
    {
        /// <summary>
        /// Panel is named only as a type argument.
        /// </summary>
        public static int Count() => new List<Screens.Panel>().Count;
    }

    internal static class Clean
    {
        /// <summary>
        /// Touches no screen, so a report naming it is a false alarm.
        /// </summary>
        public static int Sum(int a, int b) => a + b;
    }
}
