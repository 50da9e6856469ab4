/*
 * Works out a passenger's whole appearance from one number, so the same variant gives the same
 * look each time. FromVariant takes the body type from the number itself and draws the rest one
 * after another from a hash state that Next moves on. Each draw depends on those before it, so
 * adding, removing or reordering one changes the looks that existing variants get.
 */
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>How one passenger looks: body type, hair, skirt or trousers, height and the palette colours.</summary>
public sealed record FigureLook(FigureBuild Build, HairStyle Hair, bool Skirt, float Scale, Color[] Colors)
{
    private static readonly Color[] SkinTones = Hex("#F3CFAE", "#E2AE84", "#C68B59", "#8D5A3B", "#5E3B26");
    private static readonly Color[] HairColors = Hex("#2B1D14", "#121010", "#6B4423", "#CDA46A", "#9A9A9A", "#A0452A");
    private static readonly Color[] Tops = Hex("#2E5C8A", "#B23A3A", "#3D7A4F", "#E0C341", "#EDEDED", "#5A4B7A", "#D9822B", "#3A4148", "#7FB3C9", "#C46D8E");
    private static readonly Color[] Bottoms = Hex("#2C3E5C", "#3A3A3A", "#6B5B45", "#1E1E24", "#9C8A68", "#4A5A3A");
    private static readonly Color[] Shoes = Hex("#1A1A1A", "#5A3A22", "#E6E6E6", "#7A2E2E");
    private static readonly Color Tights = Color.FromHex("#2A2A30");
    private static readonly Color Dark = Color.FromHex("#141414");

    /// <summary>
    /// A look picked from the variant number. Neighbouring variants cycle through the body types so
    /// a queue of passengers never looks like a row of twins; the rest is mixed from a hash.
    /// </summary>
    public static FigureLook FromVariant(int variant)
    {
        // The remainder of a negative number is negative in C#, hence the second step: -1 gives
        // -1, then 2, which is Woman. The 3 must match the number of FigureBuild values.
        var build = (FigureBuild)(((variant % 3) + 3) % 3);
        var h = Hash((uint)variant);
        // Advances the shared state and returns an index from 0 to count - 1; count must not be
        // zero.
        int Pick(int count) => (int)(Next(ref h) % (uint)count);

        var skin = SkinTones[Pick(SkinTones.Length)];
        var hairColor = HairColors[Pick(HairColors.Length)];
        var top = Tops[Pick(Tops.Length)];
        var bottom = Bottoms[Pick(Bottoms.Length)];
        var shoes = Shoes[Pick(Shoes.Length)];
        // True for two of the five outcomes; the forearms then take the skin colour below.
        var shortSleeves = Pick(5) < 2;
        HairStyle hair;
        var skirt = false;
        switch (build)
        {
            case FigureBuild.Woman:
                hair = Pick(3) switch { 0 => HairStyle.Bun, _ => HairStyle.Shoulder };
                skirt = Pick(2) == 0;
                break;
            case FigureBuild.Sturdy:
                hair = Pick(4) switch { 0 => HairStyle.Bald, 1 => HairStyle.Cap, _ => HairStyle.Cropped };
                break;
            default:
                hair = Pick(4) == 0 ? HairStyle.Cap : HairStyle.Cropped;
                break;
        }
        // The extra draw happens only with a skirt, so the scale draw that follows comes from a
        // different place in the sequence.
        var legs = skirt ? (Pick(2) == 0 ? skin : Tights) : bottom;
        // Five even steps: 0.93 to 0.99 for Woman, 0.96 to 1.04 for the others.
        var scale = build == FigureBuild.Woman ? 0.93f + 0.06f * Pick(5) / 4f : 0.96f + 0.08f * Pick(5) / 4f;
        // The colours are told apart only by their position here, so the order must stay as it is.
        var colors = new[] { skin, hairColor, top, bottom, legs, shortSleeves ? skin : top, shoes, Dark };
        return new FigureLook(build, hair, skirt, scale, colors);
    }

    /// <summary>
    /// Each step can be undone (the multipliers are odd and overflow wraps), so different inputs
    /// never give the same result.
    /// </summary>
    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352D;
        x ^= x >> 15;
        x *= 0x846CA68B;
        x ^= x >> 16;
        return x;
    }

    private static uint Next(ref uint state)
    {
        // Hash(0) is 0, so without the added constant a zero state, as variant 0 starts with,
        // would stay at zero.
        state = Hash(state + 0x9E3779B9);
        return state;
    }

    private static Color[] Hex(params string[] hex) => hex.Select(Color.FromHex).ToArray();
}
