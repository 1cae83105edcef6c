/*
 * Warms up a busy street for forty seconds, then runs the frame hooks of its moving parts 120
 * times and requires that nothing is allocated.
 */
namespace Zumbra.Tests;

public sealed class WalkerAllocationTests
{
    [Fact]
    public void The_people_of_the_street_move_every_frame_without_allocating()
    {
        using var rig = StreetRig.Start(stores: 6, customers: 3000);
        rig.App.Run(40);
        // The list is built outside the measured block, as the query itself allocates.
        var moving = rig.App.Scene.FindAll<Component>()
            .Where(part => part is MovingCharacter or StreetCustomer or HeightLayerSetter && part.IsActiveAndEnabled)
            .ToList();
        Assert.True(moving.OfType<MovingCharacter>().Count() >= 5);

        Allocations.AssertNone(() =>
        {
            for (var frame = 0; frame < 120; frame++)
            {
                foreach (var part in moving) part.Run(Hook.Frame);
            }
        });
    }
}
