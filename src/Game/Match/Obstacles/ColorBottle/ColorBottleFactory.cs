using System.Globalization;

namespace Kestal.Match;

/// <summary>Makes colour bottles, the blast of a full one and the lines that it fires.</summary>
public static class ColorBottleFactory
{
    /// <summary>A bottle's text holds its priority in thousands and the jellies that fill it below.</summary>
    private const int PriorityStep = 1000;

    /// <summary>The count and priority written in a bottle's text; null when it is no plain number.</summary>
    public static (int Count, int Priority)? ReadExtra(string extra) =>
        extra.Length > 0 && extra.All(char.IsAsciiDigit)
        && int.TryParse(extra, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? (number % PriorityStep, number / PriorityStep)
            : null;

    extension(EntityService entities)
    {
        /// <summary>The text has been checked with the level.</summary>
        public ItemEntity CreateColorBottle(Int2 pos, int color, string extra)
        {
            var (count, priority) = ReadExtra(extra) ?? throw new InvalidLevelException($"extra of cell {pos}: \"{extra}\"");
            var bottle = entities.CreateBareItem(pos, ItemType.ColorBottle, color, hp: 0);
            bottle.AddColorBottle(color, count, 0, priority);
            var view = (ColorBottleView)entities.Views.CreateItem(ItemType.ColorBottle, color);
            EntityService.Attach(bottle, new ColorBottleController(entities.Contexts, view)).OnBorn(isBornAni: true);
            return bottle;
        }

        public GameEntity CreateColorBottleEmitter(Int2 pos, ItemEntity bottle)
        {
            var emitter = entities.Contexts.game.CreateEntity();
            emitter.AddSlotPosition(pos);
            emitter.AddColorBottleEmitter(pos, bottle.colorBottle.color, bottle);
            EntityService.Attach(emitter, new ColorBottleEmitterController(entities.Contexts)).Trigger();
            return emitter;
        }

        /// <summary>One of the four lines. The distance is signed: left and down are negative.</summary>
        public void CreateEffectColorBottleLine(Int2 center, Dir dir, int color, float distance)
        {
            var line = entities.Contexts.game.CreateEntity();
            line.AddEffect(EffectType.ColorBottleLine, new EffectColorBottleLine(center, dir, color, distance, 0));
            var view = entities.Views.SpawnEffect<ColorBottleLineView>("i22_ColorBottle_line", entities.Views.Layers.floatRoot);
            view.Init(color);
            EntityService.Attach(line, new EffectController(entities.Contexts, view)).OnEffectOn();
        }
    }
}
