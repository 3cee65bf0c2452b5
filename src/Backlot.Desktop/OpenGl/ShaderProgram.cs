/*
 * Builds shader programs from source files, caches them and sets their uniforms. Use returns the
 * program for a pair of files and its defines, compiling it only the first time, and makes it
 * current. The constructor lists the active uniforms, from which Set finds locations and
 * SetNamedValues knows what to fill from materials. The Set methods write to the program in use,
 * so Use must come before them and no other program may be chosen in between.
 */
using System.Text;

namespace Backlot.Desktop;

/// <summary>
/// A vertex and a fragment shader from assets/shaders. Uniforms named uSomething are the renderer's; any other (a float,
/// vec4 or sampler2D) is filled by name from the material, else from the global shader values.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private const string kInclude = "#include ";
    /// <summary>
    /// Named samplers are numbered from here up, which leaves units 0 and 1 for textures set by
    /// uniform name.
    /// </summary>
    private const int kFirstNamedUnit = 2;

    private static readonly Dictionary<(string, string, string), ShaderProgram> s_Programs = [];
    private static ShaderProgram? s_InUse;
    /// <summary>
    /// A ring of the last 16 programs that were not found here, searched by reference; the oldest
    /// entry is overwritten first. Empty entries hold null strings and so match no request.
    /// </summary>
    private static readonly (string? Vertex, string? Fragment, string? Defines, ShaderProgram? Program)[] s_Recent =
        new (string?, string?, string?, ShaderProgram?)[16];
    private static int s_RecentNext;

    private readonly int m_Name = Gl.CreateProgram();
    private readonly Dictionary<string, int> m_Locations = [];
    private readonly List<(string Name, int Type)> m_Named = [];

    private ShaderProgram(string vertex, string fragment, string defines)
    {
        string log = Attach(Gl.kVertexShader, $"{vertex}.vert", defines)
            + Attach(Gl.kFragmentShader, $"{fragment}.frag", defines);
        Gl.LinkProgram(m_Name);
        if (Ask(Gl.kLinkStatus) == 0)
            throw new InvalidOperationException($"The shader {fragment} is broken: {log}{ReadLog(Gl.GetProgramInfoLog, m_Name)}");

        // A u8 literal is followed by a zero byte in memory, which the C call needs to find its
        // end.
        fixed (byte* block = "View"u8)
        {
            // GL answers a missing block with all bits set, which is -1 as an int, so a shader
            // without a View block skips the binding.
            if (Gl.GetUniformBlockIndex(m_Name, block) is >= 0 and int index)
                Gl.UniformBlockBinding(m_Name, index, 0);
        }
        for (int i = Ask(Gl.kActiveUniforms) - 1; i >= 0; i--)
            NoteUniform(i);
    }

    /// <summary>Switches to a program, building it at its first use. Defines are separated by spaces.</summary>
    public static ShaderProgram Use(string vertex, string fragment, string defines = "")
    {
        var program = Recent(vertex, fragment, defines);
        if (program is null)
        {
            // The entry is stored only after the constructor returns, so a program that failed to
            // build is tried again at its next use.
            if (!s_Programs.TryGetValue((vertex, fragment, defines), out program))
                s_Programs[(vertex, fragment, defines)] = program = new ShaderProgram(vertex, fragment, defines);
            s_Recent[s_RecentNext] = (vertex, fragment, defines, program);
            s_RecentNext = (s_RecentNext + 1) % s_Recent.Length;
        }
        // Saves a GL call when nothing changes, which holds only as long as every switch of
        // program goes through here.
        if (program != s_InUse)
            Gl.UseProgram(program.m_Name);
        return s_InUse = program;
    }

    /// <summary>
    /// A frame's draws ask for a dozen programs by the very same strings, which is quicker to see than to look up by
    /// their letters.
    /// </summary>
    private static ShaderProgram? Recent(string vertex, string fragment, string defines)
    {
        foreach (var (knownVertex, knownFragment, knownDefines, program) in s_Recent)
        {
            // Equal text in a different string object misses here, then is found by its letters in
            // the dictionary and takes another slot in the ring.
            if (ReferenceEquals(defines, knownDefines) && ReferenceEquals(fragment, knownFragment)
                && ReferenceEquals(vertex, knownVertex))
            {
                return program;
            }
        }
        return null;
    }

    public void Set(string name, float x, float y = 0, float z = 0, float w = 0) => Gl.Uniform4f(Location(name), x, y, z, w);

    public void Set(string name, ReadOnlySpan<Matrix> matrices)
    {
        fixed (Matrix* start = matrices)
            Gl.UniformMatrix4fv(Location(name), matrices.Length, 0, start);
    }

    public void Set(string name, Texture texture, int unit = 0)
    {
        GpuTexture.Bind(texture, unit);
        Gl.Uniform1i(Location(name), unit);
    }

    public void SetNamedValues(ShaderValues own)
    {
        int unit = kFirstNamedUnit;
        foreach (var (name, type) in m_Named)
        {
            // The material's own value wins, and the choice is made for each uniform separately.
            var values = own.Has(name) ? own : ShaderValues.Global;
            var vector = values.GetVector(name);
            // Each sampler takes the next unit, and one without a texture gets white, so a shader
            // that multiplies by it is unchanged.
            if (type == Gl.kSampler2D)
                Set(name, values.GetTexture(name) ?? Texture.White, unit++);
            else if (type == Gl.kFloat)
                Gl.Uniform1f(Location(name), vector.X);
            else
                Set(name, vector.X, vector.Y, vector.Z, vector.W);
        }
    }

    /// <summary>
    /// Replaces each line that begins with the include mark by the named file, recursively. The
    /// rest of the line is the bare file name, without quotes, and is looked up in the shaders
    /// folder.
    /// </summary>
    private static string ReadSource(string file) => string.Join('\n',
        File.ReadLines(Path.Combine(Application.AssetsFolder, "shaders", file))
            .Select(line => line.StartsWith(kInclude, StringComparison.Ordinal) ? ReadSource(line[kInclude.Length..]) : line));

    private static string ReadLog(delegate* unmanaged<int, int, int*, byte*, void> read, int name)
    {
        const int kRoom = 2048;
        byte* text = stackalloc byte[kRoom];
        int length = 0;
        read(name, kRoom, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    /// <summary>
    /// GL ignores a write to location -1, so setting a uniform that the program lacks, or that the
    /// compiler dropped, does nothing.
    /// </summary>
    private int Location(string name) => m_Locations.GetValueOrDefault(name, -1);

    private int Ask(int question)
    {
        int answer;
        Gl.GetProgramiv(m_Name, question, &answer);
        return answer;
    }

    /// <summary>
    /// Compiles one stage and returns its log, empty or not; failure only shows when the program is
    /// linked. The version line must come first, then the defines, so "SMOOTH BLOOM" becomes two
    /// #define lines ahead of the source.
    /// </summary>
    private string Attach(int kind, string file, string defines)
    {
        string heading =
            string.Concat(defines.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => $"#define {name}\n"));
        int shader = Gl.CreateShader(kind);
        fixed (byte* source = GlLibrary.Terminated($"#version 330 core\n{heading}{ReadSource(file)}"))
            Gl.ShaderSource(shader, 1, &source, null);
        Gl.CompileShader(shader);
        Gl.AttachShader(m_Name, shader);
        // A shader still attached is only marked for deletion, so its log can be read below.
        Gl.DeleteShader(shader);
        return ReadLog(Gl.GetShaderInfoLog, shader);
    }

    private void NoteUniform(int index)
    {
        const int kRoom = 128;
        byte* text = stackalloc byte[kRoom];
        int length, size, type;
        Gl.GetActiveUniform(m_Name, index, kRoom, &length, &size, &type, text);
        // GL reports an array as "name[0]"; cutting at the bracket lets callers use the plain
        // name.
        string name = Encoding.UTF8.GetString(text, length).Split('[')[0];
        m_Locations[name] = Gl.GetUniformLocation(m_Name, text);
        if (name[0] != 'u')
            m_Named.Add((name, type));
    }
}
