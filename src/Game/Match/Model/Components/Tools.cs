namespace Kestal.Match;

/// <summary>The hammer is armed and waits for a click.</summary>
[Game] public sealed class HammerTrigger;

/// <summary>The hammer at work.</summary>
[Game] public sealed partial class Hammer(Int2 slotPos);

/// <summary>A one-shot marker: put the hammer away.</summary>
[Game] public sealed class HammerCancel;

/// <summary>The glove is armed and waits for a swap.</summary>
[Game] public sealed class GloveTrigger;

/// <summary>The glove at work.</summary>
[Game] public sealed partial class Glove(Int2 from, Int2 to);

/// <summary>A one-shot marker: put the glove away.</summary>
[Game] public sealed class GloveCancel;

/// <summary>A booster that waits for a stable board to be placed on.</summary>
[Game] public sealed partial class PropBroughtIn(BombType type, BringFrom from);

/// <summary>One booster being placed: it lives only while its controller turns the plain piece into the special one.</summary>
[Game] public sealed partial class PropReplace(BombType type, BringFrom from, Int2 slotPos);
