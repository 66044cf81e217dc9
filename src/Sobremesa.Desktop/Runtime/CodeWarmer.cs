using System.Reflection;
using System.Runtime.CompilerServices;
using Sobremesa.Engine.Scenes;
using Sobremesa.Engine.Storage;
using Sobremesa.Game.Shell;
using Sobremesa.Services;

namespace Sobremesa.Desktop.Runtime;

/// <summary>
/// Compiles the game's code on a thread of its own while the café loads. Left to itself, the runtime compiles each method
/// the first time it is called, and the first drink served, the first summary or the first puzzle would each spend a few
/// milliseconds of their frame on it.
/// </summary>
static class CodeWarmer
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly[] Ours =
        [typeof(Stage).Assembly, typeof(SobremesaGame).Assembly, typeof(OnlineServices).Assembly, typeof(CodeWarmer).Assembly];

    public static void Start() =>
        new Thread(WarmAll) { Name = "Code warmer", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();

    static void WarmAll()
    {
        foreach (var assembly in Ours)
            foreach (var type in assembly.GetTypes())
                if (!type.ContainsGenericParameters)
                    foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                        Warm(method);

        // What is compiled for each enumeration the saves hold is shared by every record that holds it.
        SaveStore.Rehearse(Ours.SelectMany(assembly => assembly.GetTypes()));
    }

    static void Warm(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
            or IOException or MissingMemberException or InvalidProgramException)
        {
            // A method the runtime cannot compile ahead, such as one on a type it cannot load here, waits for its first call.
        }
    }
}
