using System.Diagnostics;
using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Benchmarks;

/// <summary>
/// The battle frame's work written the bare data-oriented way, as the floor the engine is compared to: struct
/// arrays for the crowd, one shared flow field toward the squad, separation and bullet hits through a uniform
/// grid rebuilt by counting sort, about 230 live bullets, deaths and respawns at the entry points, an animation
/// clock per enemy with its attack event, and three quads per enemy into the draw sink. No engine objects.
/// </summary>
internal sealed class BareFloor
{
    private const float Dt = 1f / 60f;
    private const float Half = 30f;          // the field spans -30..30 world units both ways
    private const int FieldSize = 60;        // flow field cells, one world unit each
    private const int GridSize = 60;         // separation grid cells, one world unit each
    private const int Bullets = 230;
    private const float Radius = 0.35f;
    private const float Speed = 2.2f;
    private const float BulletSpeed = 15f;

    private readonly int count;
    private readonly Vector2[] pos, vel;
    private readonly float[] hp, clock;
    private readonly int[] next, cellHead, fieldDist, queue;
    private readonly Vector2[] flow = new Vector2[FieldSize * FieldSize];
    private readonly Vector2[] bulletPos = new Vector2[Bullets], bulletVel = new Vector2[Bullets];
    private readonly float[] bulletLife = new float[Bullets];
    private readonly Vector2[] entries = { new(-27, -27), new(27, -27), new(-27, 27), new(27, 27) };
    private readonly Random random = new(11);
    private readonly Texture texture = new("floor", 4, 4);
    private Vector2 squad;
    private int squadCell = -1, frame;

    /// <summary>Kills and attack events counted, so the work cannot be dropped as dead code.</summary>
    public int Kills, Attacks;

    public BareFloor(int count)
    {
        this.count = count;
        pos = new Vector2[count];
        vel = new Vector2[count];
        hp = new float[count];
        clock = new float[count];
        next = new int[count];
        cellHead = new int[GridSize * GridSize];
        fieldDist = new int[FieldSize * FieldSize];
        queue = new int[FieldSize * FieldSize];
        for (var i = 0; i < count; i++) Respawn(i);
        for (var b = 0; b < Bullets; b++) Launch(b);
    }

    /// <summary>Times <paramref name="frames"/> frames after <paramref name="warm"/> untimed ones; median milliseconds.</summary>
    public double MedianMs(int warm, int frames, IDrawSink sink)
    {
        var ms = new double[frames];
        for (var i = 0; i < warm + frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            Frame(sink);
            var elapsed = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (i >= warm) ms[i - warm] = elapsed;
        }
        Array.Sort(ms);
        return ms[frames / 2];
    }

    private void Frame(IDrawSink sink)
    {
        frame++;
        // The squad walks east and west like the battle's, three seconds a leg.
        squad = new Vector2((frame / 180 % 2 == 0 ? 1 : -1) * (frame % 180 / 180f * 20f - 10f), 0f);
        UpdateField();
        BuildGrid();
        MoveCrowd();
        MoveBullets();
        Draw(sink);
    }

    private static int Cell(Vector2 p, int size)
    {
        var x = Math.Clamp((int)(p.X + Half), 0, size - 1);
        var y = Math.Clamp((int)(p.Y + Half), 0, size - 1);
        return y * size + x;
    }

    // Breadth-first distances from the squad's cell, re-made only when the squad changes cell.
    private void UpdateField()
    {
        var target = Cell(squad, FieldSize);
        if (target == squadCell) return;
        squadCell = target;
        Array.Fill(fieldDist, int.MaxValue);
        int head = 0, tail = 0;
        fieldDist[target] = 0;
        queue[tail++] = target;
        while (head < tail)
        {
            var c = queue[head++];
            int cx = c % FieldSize, cy = c / FieldSize;
            for (var d = 0; d < 4; d++)
            {
                int nx = cx + (d == 0 ? 1 : d == 1 ? -1 : 0), ny = cy + (d == 2 ? 1 : d == 3 ? -1 : 0);
                if (nx < 0 || ny < 0 || nx >= FieldSize || ny >= FieldSize) continue;
                var n = ny * FieldSize + nx;
                if (fieldDist[n] != int.MaxValue) continue;
                fieldDist[n] = fieldDist[c] + 1;
                queue[tail++] = n;
            }
        }
        for (var c = 0; c < flow.Length; c++)
        {
            int cx = c % FieldSize, cy = c / FieldSize;
            float gx = Dist(cx - 1, cy, c) - Dist(cx + 1, cy, c), gy = Dist(cx, cy - 1, c) - Dist(cx, cy + 1, c);
            var g = new Vector2(gx, gy);
            flow[c] = g.LengthSquared() > 0f ? Vector2.Normalize(g) : Vector2.Zero;
        }
    }

    private float Dist(int x, int y, int fallback) =>
        x < 0 || y < 0 || x >= FieldSize || y >= FieldSize ? fieldDist[fallback] : fieldDist[y * FieldSize + x];

    private void BuildGrid()
    {
        Array.Fill(cellHead, -1);
        for (var i = 0; i < count; i++)
        {
            var c = Cell(pos[i], GridSize);
            next[i] = cellHead[c];
            cellHead[c] = i;
        }
    }

    private void MoveCrowd()
    {
        for (var i = 0; i < count; i++)
        {
            var p = pos[i];
            var steer = flow[Cell(p, FieldSize)] * Speed;
            var push = Vector2.Zero;
            int cx = (int)Math.Clamp(p.X + Half, 0, GridSize - 1), cy = (int)Math.Clamp(p.Y + Half, 0, GridSize - 1);
            for (var y = Math.Max(0, cy - 1); y <= Math.Min(GridSize - 1, cy + 1); y++)
                for (var x = Math.Max(0, cx - 1); x <= Math.Min(GridSize - 1, cx + 1); x++)
                    for (var j = cellHead[y * GridSize + x]; j >= 0; j = next[j])
                    {
                        if (j == i) continue;
                        var d = p - pos[j];
                        var dd = d.LengthSquared();
                        if (dd > 0f && dd < 4f * Radius * Radius) push += d / dd;
                    }
            vel[i] = steer + push * 0.05f;
            pos[i] = p + vel[i] * Dt;
            // The animation clock: a 0.8 s walk loop whose attack event fires at 0.5 s when near the squad.
            var before = clock[i];
            clock[i] = (before + Dt) % 0.8f;
            if (before < 0.5f && clock[i] >= 0.5f && Vector2.DistanceSquared(p, squad) < 4f) Attacks++;
        }
    }

    private void MoveBullets()
    {
        for (var b = 0; b < Bullets; b++)
        {
            var p = bulletPos[b] + bulletVel[b] * Dt;
            bulletPos[b] = p;
            bulletLife[b] -= Dt;
            if (bulletLife[b] <= 0f || MathF.Abs(p.X) > Half || MathF.Abs(p.Y) > Half) { Launch(b); continue; }
            var hit = -1;
            for (var j = cellHead[Cell(p, GridSize)]; j >= 0 && hit < 0; j = next[j])
                if (Vector2.DistanceSquared(p, pos[j]) < Radius * Radius) hit = j;
            if (hit < 0) continue;
            Launch(b);
            hp[hit] -= 25f;
            if (hp[hit] > 0f) continue;
            Kills++;
            Respawn(hit);
        }
    }

    private void Draw(IDrawSink sink)
    {
        var source = new Rect(0, 0, 4, 4);
        var white = new Color(1f, 1f, 1f);
        for (var i = 0; i < count; i++)
        {
            var p = pos[i];
            // Body, head and HP bar, each a quad at its own offset, as the rig and bar draw them.
            for (var q = 0; q < 3; q++)
            {
                var o = p + new Vector2(0f, q * 0.3f);
                var w = q == 2 ? 0.6f * hp[i] / 100f : 0.5f;
                sink.DrawQuad(texture, source, o + new Vector2(-w, 0.3f), o + new Vector2(w, 0.3f), o + new Vector2(w, -0.3f), o + new Vector2(-w, -0.3f), white);
            }
        }
    }

    private void Respawn(int i)
    {
        var e = entries[random.Next(entries.Length)];
        pos[i] = e + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 3f;
        hp[i] = 100f;
        clock[i] = random.NextSingle() * 0.8f;
    }

    private void Launch(int b)
    {
        var a = random.NextSingle() * MathF.Tau;
        bulletPos[b] = squad;
        bulletVel[b] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * BulletSpeed;
        bulletLife[b] = 1.5f;
    }
}
