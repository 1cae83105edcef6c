namespace Vorl.StandIns;

public sealed class StandInServices;
