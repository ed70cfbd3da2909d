/*
 * Builds blast entities in two stages: CreateBlast adds the cell, the kinds and the ids of the
 * pieces, then Start attaches the controller and triggers it. Since the trigger runs before the
 * entity is returned, a component that the controller reads at its start has to be added ahead of
 * Start. Butterflies and dye lines come back as controllers that their caller sets going, while
 * arrows are switched on here.
 */
namespace Kestal.Match;

/// <summary>Makes the entities of blasts, each of which starts at once, and of what they send across the board.</summary>
public static class BlastFactory
{
    extension(EntityService entities)
    {
        public GameEntity CreateStripe(BlastSource source, BombType kind) =>
            Start(entities.CreateBlast(source, kind), new StripeController(entities.Contexts));

        public GameEntity CreateBomb(BlastSource source) =>
            Start(entities.CreateBlast(source, BombType.Bomb), new BombController(entities.Contexts));

        // Uses the same controller as a single bomb; the partner kind stored in the blast is what
        // makes BombController choose its bigger pushes.
        public GameEntity CreateBigBomb(BlastSource source) =>
            Start(entities.CreatePairBlast(source, BombType.Bomb, BombType.Bomb), new BombController(entities.Contexts));

        // The kinds need not follow the order of the pieces in the source. For a stripe moved onto
        // a bomb, the source names the stripe as master, yet the kind passed as master is Bomb.
        public GameEntity CreateCross(BlastSource source, BombType master, BombType stripe) =>
            Start(entities.CreatePairBlast(source, master, stripe), new CrossController(entities.Contexts));

        // A square that goes off without a special partner passes None, which leaves the blast
        // without an addition, and its butterfly then carries nothing.
        public GameEntity CreateButterFlyProp(BlastSource source, BombType with) =>
            Start(entities.CreatePairBlast(source, BombType.Square, with), new ButterFlyPropController(entities.Contexts));

        public GameEntity CreateColorBall(BlastSource source, ItemType with, int subType)
        {
            var blast = entities.CreateBlast(source, BombType.Color, with, subType);
            // Position and colour-ball data go on before Start, because Start triggers the
            // controller at once.
            entities.PlaceAtCell(blast);
            blast.AddColorBall(with, subType);
            return Start(blast, new ColorballController(entities.Contexts));
        }

        public GameEntity Create2ColorBall(BlastSource source)
        {
            var blast = entities.CreatePairBlast(source, BombType.Color, BombType.Color);
            entities.PlaceAtCell(blast);
            blast.AddColorBall(ItemType.Bomb, (int)BombType.Color);
            blast.isTwoColorBall = true;
            return Start(blast, new TwoColorBallController(entities.Contexts));
        }

        public GameEntity CreatePowerBall(BlastSource source, ItemType with, int subType)
        {
            var blast = entities.CreateBlast(source, BombType.Power, with, subType);
            entities.PlaceAtCell(blast);
            return Start(blast, new PowerBallController(entities.Contexts));
        }

        /// <summary>A butterfly that waits to be told to fly.</summary>
        public ButterFlyController CreateButterFly(Int2 pos, BombType with)
        {
            var contexts = entities.Contexts;
            var butterfly = contexts.game.CreateEntity();
            // The carpet is read from the cell once, at creation, and travels with the butterfly
            // as a flag. A position without a cell counts as having no carpet.
            butterfly.AddButterFly(with, contexts.Slots[pos] is { hasCarpetRef: true });
            butterfly.AddSlotPosition(pos);
            var view = entities.Views.Spawn<ButterFlyView>("i02_Bomb_1_dart_fly", entities.Views.Layers.floatRoot);
            view.Init(with);
            // The controller has no flight until Fly is called, and its Update reads the flight,
            // so the caller has to call Fly before the next update.
            return EntityService.Attach(butterfly, new ButterFlyController(contexts, view));
        }

        /// <summary>A colour ball's dye line that waits to be emitted.</summary>
        public LineController CreateLineTo()
        {
            var view = entities.Views.SpawnEffect<DyeLineView>("i02_Bomb_5_colorball_line", entities.Views.Layers.itemRoot);
            return EntityService.Attach(entities.Contexts.game.CreateEntity(), new LineController(entities.Contexts, view));
        }

        /// <summary>One arrow of a line blast.</summary>
        public void CreateEffectBombLine(Int2 center, Dir dir, bool tail)
        {
            var arrow = entities.Contexts.game.CreateEntity();
            arrow.AddEffect(EffectType.Line, new EffectBombLine(center, dir, tail ? 1 : 0));
            var view = entities.Views.CreateBombLine();
            EntityService.Attach(arrow, new EffectController(entities.Contexts, view)).OnEffectOn();
        }
    }

    /// <summary>
    /// Stores the partner so that CastController.PartnerKind can cast it back: Horizontal becomes
    /// addition Bomb with Horizontal as its subtype, and None becomes addition None, for which
    /// PartnerKind gives the default.
    /// </summary>
    private static GameEntity CreatePairBlast(this EntityService entities, BlastSource source, BombType master, BombType with) =>
        entities.CreateBlast(source, master, with == BombType.None ? ItemType.None : ItemType.Bomb, (int)with);

    private static GameEntity CreateBlast(
        this EntityService entities, BlastSource source, BombType master, ItemType addition = ItemType.None, int subType = 0)
    {
        var blast = entities.Contexts.game.CreateEntity();
        blast.AddSlotPosition(source.Pos);
        blast.AddSpeedProp(master, addition, subType);
        // A blast without a piece, such as one dropped by a butterfly, gets no piece info. Its
        // Master and Partner are then null, and BombController takes that as the sign to show its
        // explosion by itself.
        if (source.MasterId != BlastSource.NoPiece)
            blast.AddUsePropInfo(source.MasterId, source.SlaverId);
        return blast;
    }

    /// <summary>The balls' casts stand where their blast is drawn from: the middle of their cell, in board space.</summary>
    private static void PlaceAtCell(this EntityService entities, GameEntity blast) =>
        blast.AddPosition(entities.Views.GetPos(blast.slotPosition.pos));

    /// <summary>
    /// Attaching comes first, since Trigger works through the controller's Owner, which is set when
    /// the controller is bound to the entity.
    /// </summary>
    private static GameEntity Start(GameEntity blast, CastController controller)
    {
        EntityService.Attach(blast, controller).Trigger();
        return blast;
    }
}
