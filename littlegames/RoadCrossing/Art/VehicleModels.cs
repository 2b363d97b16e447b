/*
 * Assembles vehicles and logs from overlapping boxes and prisms, returning a ModelBuilder that the
 * caller still has to build. Wheels and Lights add the parts that the car and the truck share; the
 * train uses neither. Details such as glass, stripes and lamps stand slightly proud of the surface
 * behind them, because a face in the same plane would flicker or be hidden. Keep those small
 * offsets when resizing a body.
 */
using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>Cars, a truck, the train and the logs, as low-poly models that drive along +z. A car's first colour is its paint (recoloured at random).</summary>
public static class VehicleModels
{
    public static readonly Color Paint = Color.FromHex(0xE53935);
    static readonly Color Glass = Color.FromHex(0x90CAF9), Tyre = Color.FromHex(0x263238), Hub = Color.FromHex(0x9E9E9E);
    static readonly Color Headlight = Color.FromHex(0xFFF59D), Taillight = Color.FromHex(0xD32F2F);

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static void Wheels(ModelBuilder m, float halfWidth, params float[] axles)
    {
        // Starting at 22.5 degrees turns a flat side of the octagon downwards. That side lies 0.12
        // below the axle, so a wheel centred at 0.13 ends about 0.01 above the ground.
        var tyre = ModelBuilder.Ring(8, 0.13f, 22.5f);
        foreach (float z in axles)
            foreach (float side in new[] { halfWidth, -halfWidth })
                m.Prism(V(side, 0.13f, z), Vector3.UnitX, 0.12f, tyre, Tyre, Hub);
    }

    static void Lights(ModelBuilder m, float front, float back, float halfWidth, float y)
    {
        foreach (float side in new[] { halfWidth, -halfWidth })
        {
            m.Box(V(side, y, front), V(0.12f, 0.07f, 0.02f), Headlight);
            m.Box(V(side, y, back), V(0.1f, 0.06f, 0.02f), Taillight);
        }
    }

    /// <summary>
    /// The paint box must come first, since submeshes follow the order in which colours arrive and
    /// recolouring relies on the first one. A paint equal to another colour of the car, such as the
    /// glass, would merge both into one submesh.
    /// </summary>
    public static ModelBuilder Car(Color paint, bool taxi)
    {
        var m = new ModelBuilder()
            .Box(V(0f, 0.25f, 0f), V(0.74f, 0.26f, 1.4f), paint)
            .Box(V(0f, 0.61f, -0.08f), V(0.62f, 0.05f, 0.76f), paint);
        m.Box(V(0f, 0.47f, -0.08f), V(0.58f, 0.22f, 0.72f), Glass);
        // At 0.6 wide against the glass's 0.58, this shows as a pillar 0.01 proud on each side,
        // splitting the side window in two.
        m.Box(V(0f, 0.47f, -0.08f), V(0.6f, 0.22f, 0.16f), paint);
        if (taxi) m.Box(V(0f, 0.68f, -0.08f), V(0.26f, 0.09f, 0.14f), Color.FromHex(0xFFFDE7));
        Wheels(m, 0.34f, 0.45f, -0.45f);
        Lights(m, 0.705f, -0.705f, 0.24f, 0.28f);
        return m;
    }

    public static ModelBuilder Truck()
    {
        var cab = Color.FromHex(0x1E88E5);
        // The orange stripe is 0.01 wider than the cargo box but 0.04 shorter, so it shows on the
        // sides and not at the ends.
        var m = new ModelBuilder()
            .Box(V(0f, 0.36f, 0.78f), V(0.78f, 0.5f, 0.56f), cab, Color.FromHex(0x42A5F5))
            .Box(V(0f, 0.5f, 1.065f), V(0.64f, 0.2f, 0.02f), Glass)
            .Box(V(0f, 0.52f, -0.3f), V(0.84f, 0.76f, 1.5f), Color.FromHex(0xECEFF1), Color.FromHex(0xFAFAFA))
            .Box(V(0f, 0.36f, -0.3f), V(0.85f, 0.1f, 1.46f), Color.FromHex(0xFB8C00))
            .Box(V(0f, 0.16f, 0.22f), V(0.6f, 0.12f, 2.2f), Color.FromHex(0x455A64));
        Wheels(m, 0.36f, 0.8f, -0.05f, -0.75f);
        Lights(m, 1.065f, -1.06f, 0.26f, 0.22f);
        return m;
    }

    /// <summary>A locomotive and two carriages, about 7.5 units long, centred on the origin.</summary>
    public static ModelBuilder Train()
    {
        var red = Color.FromHex(0xE53935);
        var m = new ModelBuilder()
            .Box(V(0f, 0.5f, 2.45f), V(0.86f, 0.8f, 2.5f), red, Color.FromHex(0xEF5350))
            .Box(V(0f, 0.62f, 3.71f), V(0.7f, 0.26f, 0.02f), Glass)
            .Box(V(0f, 0.36f, 2.45f), V(0.88f, 0.1f, 2.46f), Color.FromHex(0xFFCA28));
        foreach (float z in new[] { -0.1f, -2.65f })
        {
            m.Box(V(0f, 0.52f, z), V(0.84f, 0.78f, 2.4f), Color.FromHex(0x3949AB), Color.FromHex(0x5C6BC0));
            // Three windows per side, 0.7 apart. Their centres at 0.425 lie just outside the wall
            // at 0.42, so they stick out by 0.015.
            for (int w = -1; w <= 1; w++) m.Box(V(0.425f, 0.62f, z + w * 0.7f), V(0.02f, 0.22f, 0.42f), Glass).Box(V(-0.425f, 0.62f, z + w * 0.7f), V(0.02f, 0.22f, 0.42f), Glass);
        }
        m.Box(V(0f, 0.1f, 0f), V(0.6f, 0.12f, 7.5f), Tyre);
        m.Box(V(0.22f, 0.48f, 3.71f), V(0.14f, 0.1f, 0.02f), Headlight).Box(V(-0.22f, 0.48f, 3.71f), V(0.14f, 0.1f, 0.02f), Headlight);
        return m;
    }

    /// <summary>A log <paramref name="length"/> units long, its top at y = 0.</summary>
    public static ModelBuilder Log(int length)
    {
        // The octagon's flat top lies about 0.203 above its centre, so centring it at -0.2 brings
        // the top to roughly 0. Taking 0.1 off the length leaves 0.05 free at each end.
        var m = new ModelBuilder().Prism(V(0f, -0.2f, 0f), Vector3.UnitZ, length - 0.1f, ModelBuilder.Ring(8, 0.22f, 22.5f), Color.FromHex(0x8D5A3B), Color.FromHex(0xD7B28A));
        // Marks the joints between unit-long sections: length 3 gives strips at z = -0.5 and 0.5,
        // and length 1 gives none.
        for (int i = 1; i < length; i++) m.Box(V(0f, -0.005f, -length / 2f + i), V(0.3f, 0.02f, 0.04f), Color.FromHex(0x6D4C41));
        return m;
    }
}
