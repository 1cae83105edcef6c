/*
 * Checks the text form of fault plans: comma-separated rules of a route, "=", a fault, an optional
 * ":" argument and an optional "@" count or chance. Parse is tested for round trips, rule order
 * and error messages.
 */
namespace Zumbra.Tests;

public sealed class FaultPlanTests
{
    [Theory]
    [InlineData("/backend/save=nan:Money+LastUpdateTime")]
    [InlineData("*=status:503@20%, /dev/rewards=repeat@3")]
    [InlineData("/live/=timeout, /testfile.txt=oversized:1000")]
    public void A_plan_reads_back_as_it_was_written(string text) => Assert.Equal(text, FaultPlan.Parse(text).ToString());

    /// <summary>
    /// A route ending in "/" fits the paths below it, "*" fits anything, and "/live/auth" does not
    /// fit "/live/authorize". The broader "/live/" therefore has to come after it. Spaces around
    /// the parts are dropped.
    /// </summary>
    [Fact]
    public void The_first_rule_that_fits_a_path_decides()
    {
        var plan = FaultPlan.Parse(" /live/auth = blank , /live/=status:404@2, * = json ");

        Assert.Equal(
            [FaultKind.Blank, FaultKind.Status, FaultKind.Json],
            new[] { "/live/auth", "/live/campaigns", "/backend/save" }.Select(path => plan.Rules.First(rule => rule.Fits(path)).Kind));
        Assert.Equal(new FaultRule("/live/", FaultKind.Status, "404", Times: 2), plan.Rules[1]);
        Assert.False(plan.Rules[0].Fits("/live/authorize"));
    }

    /// <summary>
    /// A valid rule comes first, so the message has to single out the bad one. Several values lie
    /// just outside a limit, such as 99 for a status. "/x=2" matters because parsing an enum by
    /// name would also accept a number.
    /// </summary>
    [Theory]
    [InlineData("backend=status", "a route is")]
    [InlineData("/x", "the faults are status, timeout")]
    [InlineData("/x=slow", "the faults are")]
    [InlineData("/x=2", "the faults are")]
    [InlineData("/x=status:99", "from 100 to 599")]
    [InlineData("/x=repeat:0", "from 1 to 100")]
    [InlineData("/x=json:3", "json takes no argument")]
    [InlineData("/x=nan:a++b", "joined by")]
    [InlineData("/x=status@150%", "a chance")]
    [InlineData("/x=status@0", "\"@\" takes")]
    public void A_rule_that_cannot_be_read_is_named_with_the_reason(string text, string reason)
    {
        var error = Assert.Throws<FormatException>(() => FaultPlan.Parse($"*=blank, {text}"));

        Assert.StartsWith($"The fault rule \"{text}\" cannot be read: ", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
