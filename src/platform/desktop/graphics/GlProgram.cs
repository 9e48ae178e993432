/*
 * Compiles and links one shader pass, sorts its uniforms into three kinds, and later sends their
 * values. The constructor fills Samplers, the standard uniforms, which are named with a u and a
 * capital, and the material's own values. For a draw, SetView and SetValues run when the material
 * or pass is applied, and SetModel runs for each mesh. All three send to the program in use, so
 * this one must be made current before they are called.
 */
using Farwind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Farwind.Platform.Desktop;

/// <summary>A linked pass with one set of keywords. It remembers its uniforms' values and sends only those that change.</summary>
internal sealed unsafe class GlProgram
{
    private readonly GL _gl;
    private readonly Dictionary<string, int> _standard = [];
    private readonly List<Uniform> _values = [];
    private readonly int _model, _modelView, _modelViewProjection, _normalMatrix;
    /// <summary>
    /// Stamps count up from zero, so -1 makes the first SetView send everything.
    /// </summary>
    private int _viewStamp = -1;

    public GlProgram(GL gl, ShaderPass pass, string defines)
    {
        _gl = gl;
        Name = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "VERTEX", pass, defines);
        Attach(ShaderType.FragmentShader, "FRAGMENT", pass, defines);
        gl.LinkProgram(Name);
        if (gl.GetProgram(Name, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"The shader {pass.Shader.Name} does not link: {gl.GetProgramInfoLog(Name)}");
        }

        // FindUniforms sets the samplers' units, which reaches this program only while it is in
        // use.
        gl.UseProgram(Name);
        FindUniforms();
        (_model, _modelView) = (Standard("uModel"), Standard("uModelView"));
        (_modelViewProjection, _normalMatrix) = (Standard("uModelViewProjection"), Standard("uNormalMatrix"));
    }

    public uint Name { get; }

    /// <summary>The properties that it samples, by texture unit.</summary>
    public List<int> Samplers { get; } = [];

    /// <param name="stamp">Differs for each render or blit.</param>
    public void SetView(int stamp, in ViewState view, TextureBase target, PixelArea viewport)
    {
        // The view stays the same within one stamp, so later materials that share this program
        // skip all of this.
        if (_viewStamp == stamp)
        {
            return;
        }

        _viewStamp = stamp;
        Matrix4x4.Invert(view.View, out Matrix4x4 inverseView);
        SetMatrix(Standard("uView"), view.View);
        SetMatrix(Standard("uInverseView"), inverseView);
        SetMatrix(Standard("uProjection"), view.Projection);
        // Standard gives -1 for a uniform that the shader does not use, and OpenGL ignores a value
        // sent to -1.
        _gl.Uniform3(Standard("uLightDirection"), view.LightDirection);
        _gl.Uniform3(Standard("uLightColour"), view.LightColour);
        // Size and texel size together: 800 by 600 gives (800, 600, 1/800, 1/600).
        _gl.Uniform4(Standard("uTargetSize"), target.Width, target.Height, 1f / target.Width, 1f / target.Height);
        _gl.Uniform4(Standard("uViewport"), viewport.X, viewport.Y, 1f / viewport.Width, 1f / viewport.Height);
        _gl.Uniform1(Standard("uTime"), Clock.Now);
    }

    public void SetModel(in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 viewProjection)
    {
        SetMatrix(_model, model);
        // Matrix4x4 multiplies row vectors, so the transform applied first stands on the left.
        SetMatrix(_modelViewProjection, model * viewProjection);
        // A shader that uses neither matrix is spared the work below.
        if (_modelView < 0 && _normalMatrix < 0)
        {
            return;
        }

        Matrix4x4 modelView = model * view;
        SetMatrix(_modelView, modelView);

        // The cofactors are the inverse transpose times the determinant.
        Vector3 x = modelView[0].AsVector3(), y = modelView[1].AsVector3(), z = modelView[2].AsVector3();
        // The triple product of the rows is the determinant of the upper 3 by 3 part.
        float determinant = Vector3.Dot(x, Vector3.Cross(y, z));
        // A flattened model has a determinant of zero; its cofactors are then sent unscaled
        // instead of being divided by zero.
        float scale = determinant == 0 ? 1 : 1 / determinant;
        // For a scale of (2, 1, 1) the cross products are (1, 0, 0), (0, 2, 0) and (0, 0, 2).
        // Divided by the determinant of 2 they become 0.5, 1 and 1 along the diagonal, which keeps
        // normals at right angles to the stretched surface.
        Vector3* normals = stackalloc[] { Vector3.Cross(y, z) * scale, Vector3.Cross(z, x) * scale, Vector3.Cross(x, y) * scale };
        _gl.UniformMatrix3(_normalMatrix, 1, false, (float*)normals);
    }

    public void SetValues(ShaderPass pass, Material material)
    {
        foreach (Uniform uniform in _values)
        {
            // Matrices are sent each time, without comparing them to the last.
            if (uniform.Type == UniformType.FloatMat4)
            {
                SetMatrix(uniform.Location, pass.GetMatrix(uniform.Property, material));
            }
            else if (pass.GetNumber(uniform.Property, material) is var value && value != uniform.Value)
            {
                uniform.Value = value;
                Send(uniform.Location, uniform.Type, value);
            }
        }
    }

    private void Send(int location, UniformType type, Vector4 value)
    {
        switch (type)
        {
            case UniformType.Float:
                _gl.Uniform1(location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                break;
            // Other types, such as int and bool, get X cut to a whole number: 2.7 is sent as 2.
            default:
                _gl.Uniform1(location, (int)value.X);
                break;
        }
    }

    private int Standard(string name) => _standard.GetValueOrDefault(name, -1);

    private void SetMatrix(int location, Matrix4x4 matrix)
    {
        if (location >= 0)
        {
            // Sent without transposing: Matrix4x4 stores rows where OpenGL reads columns, which
            // gives the shader the form it needs to multiply column vectors.
            _gl.UniformMatrix4(location, 1, false, (float*)&matrix);
        }
    }

    private void Attach(ShaderType stage, string stageName, ShaderPass pass, string defines)
    {
        uint shader = _gl.CreateShader(stage);
        // The version must be the first line, so the defines follow it. Both stages compile the
        // same source, which tells them apart by the stage's name. Defines that are not empty must
        // end with a line break, as the source follows directly.
        _gl.ShaderSource(shader, $"#version 330 core\n#define {stageName}\n{defines}{pass.Source}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"The shader {pass.Shader.Name} ({stageName}) does not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(Name, shader);
        // An attached shader is only marked here, and lives on until the program lets go of it.
        _gl.DeleteShader(shader);
    }

    private void FindUniforms()
    {
        int count = _gl.GetProgram(Name, ProgramPropertyARB.ActiveUniforms);
        for (uint i = 0; i < count; i++)
        {
            string name = _gl.GetActiveUniform(Name, i, out _, out UniformType type);
            int location = _gl.GetUniformLocation(Name, name);
            if (type == UniformType.Sampler2D)
            {
                // Units are handed out in the order found: the first sampler gets 0, the next 1.
                // The count must be read before the property is added.
                _gl.Uniform1(location, Samplers.Count);
                Samplers.Add(new ShaderProperty(name).Id);
            }
            else if (name is ['u', >= 'A' and <= 'Z', ..])
            {
                _standard[name] = location;
            }
            else if (location >= 0)
            {
                // Members of a uniform block have no location and are left out.
                _values.Add(new Uniform(new ShaderProperty(name).Id, location, type));
            }
        }
    }

    private sealed record Uniform(int Property, int Location, UniformType Type)
    {
        /// <summary>
        /// Starts at zero, as does a uniform without an initialiser after linking, so a first value
        /// of zero need not be sent.
        /// </summary>
        public Vector4 Value { get; set; }
    }
}
