using Silk.NET.OpenGL;

namespace Tessaline.Desktop;

internal static unsafe class GlExtensions
{
    extension(GL gl)
    {
        /// <summary>Describes the bound buffer as vertices of floats, with so many for each attribute in turn.</summary>
        public void LayOut(params ReadOnlySpan<int> floats)
        {
            var (stride, offset) = (0, 0);
            foreach (var count in floats) stride += count * sizeof(float);
            for (var slot = 0; slot < floats.Length; offset += floats[slot++] * sizeof(float))
            {
                gl.EnableVertexAttribArray((uint)slot);
                gl.VertexAttribPointer((uint)slot, floats[slot], GLEnum.Float, false, (uint)stride, (void*)offset);
            }
        }

        /// <summary>Makes a texture and leaves it bound to a unit, ready for its pixels.</summary>
        public uint NewTexture(int unit, GLEnum target, GLEnum wrap, GLEnum filter = GLEnum.Linear)
        {
            var texture = gl.GenTexture();
            gl.ActiveTexture(GLEnum.Texture0 + unit);
            gl.BindTexture(target, texture);
            gl.TexParameter(target, GLEnum.TextureMinFilter, (int)filter);
            gl.TexParameter(target, GLEnum.TextureMagFilter, (int)(filter == GLEnum.Nearest ? filter : GLEnum.Linear));
            gl.TexParameter(target, GLEnum.TextureWrapS, (int)wrap);
            gl.TexParameter(target, GLEnum.TextureWrapT, (int)wrap);
            return texture;
        }

        /// <summary>
        /// Sends what the bound buffer holds in this frame into the room it already has, and gives it more only when that is too
        /// small, so that a frame neither frees nor asks anew for the megabytes that the last one held.
        /// </summary>
        /// <param name="room">The bytes that the buffer has room for, which this keeps.</param>
        public void Send<T>(GLEnum target, ReadOnlySpan<T> data, ref nuint room)
            where T : unmanaged
        {
            gl.Make(target, (nuint)(data.Length * sizeof(T)), ref room);
            if (!data.IsEmpty) gl.BufferSubData(target, 0, data);
        }

        /// <summary>Gives the bound buffer room for so many bytes, unless it has it already, as <see cref="Send"/> does.</summary>
        public void Make(GLEnum target, nuint bytes, ref nuint room)
        {
            if (bytes <= room) return;
            room = Math.Max(bytes, room * 3 / 2);
            gl.BufferData(target, room, null, GLEnum.DynamicDraw);
        }

        public void DrawIndexed(int first, int count) =>
            gl.DrawElements(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * (nint)sizeof(int)));
    }
}
