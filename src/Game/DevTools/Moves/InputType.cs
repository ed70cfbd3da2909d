namespace Kestal.DevTools;

/// <summary>The code of a move: the sum of the codes of the pieces that it uses. A sum without a name is valid too.</summary>
public enum InputType
{
    None = 0,
    Normal = 1,
    Squre = 3,
    Stripe = 7,
    Bomb = 15,
    Color = 31,
    Power = 63,
    Normal_Normal = Normal + Normal,
    Normal_Squre = Normal + Squre,
    Normal_Stripe = Normal + Stripe,
    Normal_Bomb = Normal + Bomb,
    Normal_Color = Normal + Color,
    Normal_Power = Normal + Power,
    Squre_Squre = Squre + Squre,
    Squre_Stripe = Squre + Stripe,
    Squre_Bomb = Squre + Bomb,
    Stripe_Stripe = Stripe + Stripe,
    Bomb_Stripe = Bomb + Stripe,
    Bomb_Bomb = Bomb + Bomb,
    Color_Squre = Color + Squre,
    Color_Stripe = Color + Stripe,
    Color_Bomb = Color + Bomb,
    Color_Color = Color + Color,
    Power_Color = Power + Color,
    Power_Power = Power + Power,
}
