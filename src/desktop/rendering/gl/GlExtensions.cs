using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

static class GlExtensions
{
    extension(GL gl)
    {
        /// <summary>Replaces a buffer's content and leaves it bound.</summary>
        public void Upload<T>(BufferTargetARB target, uint buffer, ReadOnlySpan<T> data)
            where T : unmanaged
        {
            gl.BindBuffer(target, buffer);
            gl.BufferData(target, data, BufferUsageARB.DynamicDraw);
        }

        /// <summary>Feeds an attribute from a field of the bound buffer's elements: floats, or the bytes of a uint.</summary>
        public unsafe void Attribute<T>(uint location, int components, string field)
            where T : unmanaged
        {
            var packed = typeof(T).GetField(field)!.FieldType == typeof(uint);
            var type = packed ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, components, type, packed, (uint)sizeof(T), Marshal.OffsetOf<T>(field));
        }

        /// <summary>Lays premultiplied colours over what has been drawn.</summary>
        public void EnableBlending()
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
    }
}
