public static partial class IntMath
{
    // Radii and lengths in these records are whole world units; positions and directions are
    // thousandths. The tests multiply the units by 1000000 where they meet squared thousandths.

    /// <summary>A sphere: centre <see cref="c"/>, radius <see cref="r"/> in world units.</summary>
    public struct Sphere
    {
        public VInt3 c;
        public int r;

        public Sphere(VInt3 c, int r)
        {
            this.c = c;
            this.r = r;
        }
    }

    /// <summary>A circular sector: apex, facing direction, full opening angle in degrees, radius in world units.</summary>
    public struct Sector
    {
        public VInt3 pos;
        public VInt3 dir;
        public int angle;
        public int r;

        public Sector(VInt3 pos, VInt3 dir, int angle, int r)
        {
            this.pos = pos;
            this.dir = dir;
            this.angle = angle;
            this.r = r;
        }
    }

    /// <summary>A half-line from <see cref="startPos"/> along <see cref="dir"/> (length 1000), <see cref="length"/> world units long.</summary>
    public struct Line
    {
        public VInt3 startPos;
        public VInt3 dir;
        public int length;

        public Line(VInt3 startPos, VInt3 dir, int length)
        {
            this.startPos = startPos;
            this.dir = dir;
            this.length = length;
        }
    }
}
