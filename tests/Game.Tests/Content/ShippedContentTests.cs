/*
 * Runs ContentValidator over the shipped content and lists all problems it returns in one failure.
 */
namespace Game.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void TheShippedContentKeepsEveryContentRule()
    {
        var problems = ContentValidator.Validate(ContentSet.Shipped());

        Assert.True(problems.Count == 0, "Content problems:\n" + string.Join("\n", problems));
    }
}
