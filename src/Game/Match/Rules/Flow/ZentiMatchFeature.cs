namespace Kestal.Match;

/// <summary>The rules of the board, in the order in which they run in each frame. Each sees what the earlier ones did.</summary>
public sealed class ZentiMatchFeature(Contexts contexts) : Feature(
    new SlotEventSystems(contexts.slot),
    new ItemEventSystems(contexts.item),

    // What the player does.
    new PropReplaceTriggerSystem(contexts),
    new HammerTriggerSystem(contexts),
    new HammerHitSystem(contexts),
    new HammerCancelSystem(contexts),
    new CheckInputLockedSystem(contexts),
    new PlayerInputSystem(contexts),
    new GloveTriggerSystem(contexts),
    new GloveCancelSystem(contexts),
    new RecordLogSystem(contexts),
    new TimerSystem(contexts),
    new SwapToSystem(contexts),
    new CheckUsePropsSystem(contexts),

    // Matches and hits.
    new FindCominationsSystem(contexts),
    new FinishSwapPairSystem(contexts),
    new CarpetSystem(contexts),
    new PrepareMakePropSystem(contexts),
    new SpringSystem(contexts),
    new EliminateAllMatchSystem(contexts),
    new EliminateSlotSystem(contexts),
    new EliminateItemSystem(contexts),
    new SideEliminateSystem(contexts),
    new QinSystem(contexts),
    new FlowerSystem(contexts),
    new BearSystem(contexts),

    // What comes of the hits.
    new PuzzlePieceSystem(contexts),
    new PuzzleSystem(contexts),
    new PaintingSystem(contexts),
    new LampSystem(contexts),
    new KnotBreakSystem(contexts),
    new CheckCarpetByMatchSystem(contexts),
    new DeadMarkSystem(contexts),
    new ColorBottleSystem(contexts),
    new WrapperSystem(contexts),
    new DeadSystem(contexts),
    new CheckFrozenSystem(contexts),

    // Hints.
    new CheckPlayerIdleSystem(contexts),
    new MatchTipSystem(contexts),
    new MoveTipRemoveSystem(contexts),

    // Refills and falls.
    new GeneratorSystem(contexts),
    new SwapCancelSystem(contexts),
    new MusicNoteSystem(contexts),
    new CollectRingSystem(contexts),
    new StepFallSystem(contexts),
    new DropItemToPositionSystem(contexts),
    new GatewaySystem(contexts),
    new DropLockedTimerSystem(contexts),
    new ControllerSystem(contexts),

    // Where the play stands.
    new StepUseSystem(contexts),
    new CheckStableSystem(contexts),
    new KnitSystem(contexts),
    new CheckShuffleSystem(contexts),
    new ShuffleSystem(contexts),
    new DelaySystem(contexts),
    new CheckGameOverSystem(contexts));
