/*
 * Finds the benchmark methods by reflection and runs them in the test process, without
 * BenchmarkDotNet's own runner. ParameterCases and ArgumentCases turn the attributes into cases,
 * and Run takes each case through a fresh instance, with Call picking the setup and cleanup hooks.
 * Run hands a failure back as text instead of throwing, so the test can go through the whole list
 * and report the failures together at the end.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace Pellowick.Benchmarks.Tests;

/// <summary>Runs every benchmark once, untimed, with its setups and cleanups, so none can rot unnoticed.</summary>
public class BenchmarkSmokeTests
{
    private const BindingFlags MEMBERS = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Sizes a smoke run lowers: what is measured stays the same, the setup is quick.</summary>
    private static readonly Dictionary<Type, Action<object>> _smokeSizes = new()
    {
        [typeof(BoardBenchmarks)] = b => ((BoardBenchmarks)b).players = 1000,
    };

    [Fact]
    public void EveryBenchmarkRunsOnce()
    {
        // Failures are gathered rather than asserted inside the loops, so one broken benchmark
        // does not hide those after it.
        var faults = new List<string>();
        var methods = typeof(Program).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false })
            .SelectMany(t => t.GetMethods(MEMBERS).Where(m => m.IsDefined(typeof(BenchmarkAttribute))))
            .ToList();
        foreach (var method in methods)
        {
            // The cases multiply: a class with four parameter combinations and a method with two
            // argument sets give eight runs, each on its own instance.
            foreach (var parameters in ParameterCases(method.DeclaringType!))
            {
                foreach (var arguments in ArgumentCases(method))
                {
                    var run = method.DeclaringType!.Name + "." + method.Name + Describe(parameters, arguments);
                    if (Run(method, parameters, arguments) is { } failure)
                    {
                        faults.Add(run + ": " + failure);
                    }
                }
            }
        }
        // If the search found no methods, the list of faults would be empty too and the next check
        // would pass, so an empty search has to fail here.
        Assert.NotEmpty(methods);
        Assert.True(faults.Count == 0, "Every benchmark must run once with its setups and cleanups (" + faults.Count + " failed):\n  " + string.Join("\n  ", faults));
    }

    /// <summary>One run on a fresh instance: parameters, global and iteration setups, the method, the cleanups; the failure, or null.</summary>
    private static string? Run(MethodInfo method, IReadOnlyList<(MemberInfo member, object? value)> parameters, object?[] arguments)
    {
        var type = method.DeclaringType!;
        object? benchmark = null;
        // Names the stage under way. The catch block needs it twice: for the message, and to
        // decide whether a cleanup is due.
        var step = "creating the class";
        try
        {
            benchmark = Activator.CreateInstance(type)!;
            foreach (var (member, value) in parameters)
            {
                Set(benchmark, member, value);
            }
            // Comes after the parameters, so a smoke size wins over a value just set on the same
            // member, and before the global setup, so a setup that reads the size sees the small
            // one. A class without an entry gives null and is left as it is.
            _smokeSizes.GetValueOrDefault(type)?.Invoke(benchmark);
            step = "the global setup";
            Call<GlobalSetupAttribute>(benchmark, method);
            step = "the iteration setup";
            Call<IterationSetupAttribute>(benchmark, method);
            step = "the benchmark";
            // A benchmark that returns a task is waited for here, so its failure is caught as this
            // step's and the cleanups do not start while it still runs.
            Await(method.Invoke(benchmark, arguments));
            step = "the iteration cleanup";
            Call<IterationCleanupAttribute>(benchmark, method);
            step = "the global cleanup";
            Call<GlobalCleanupAttribute>(benchmark, method);
            return null;
        }
        catch (Exception e)
        {
            // Reflection wraps what an invoked method throws in a TargetInvocationException; the
            // inner exception is the one worth reporting.
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            // A failure from the global setup up to the iteration cleanup still gets the global
            // cleanup, since a setup may already have taken something. The step stays "creating
            // the class" while parameters and smoke sizes are set, so a failure there skips it, as
            // no setup has run. A global cleanup that failed is not called a second time.
            if (benchmark is not null && step is not ("the global cleanup" or "creating the class"))
            {
                TryCleanUp(benchmark, method);
            }
            return step + " threw " + cause.GetType().Name + ": " + cause.Message;
        }
    }

    /// <summary>Calls the class's setup or cleanup methods of that kind that apply to the benchmark.</summary>
    private static void Call<T>(object benchmark, MethodInfo method) where T : TargetedAttribute
    {
        foreach (var hook in benchmark.GetType().GetMethods(MEMBERS))
        {
            // A hook without targets applies to each benchmark of the class. One that names
            // targets runs only when this method's name is among them, so a setup targeting "A" is
            // skipped while "B" runs.
            if (hook.GetCustomAttribute<T>() is { } targeted && (targeted.Targets is not { Length: > 0 } targets || targets.Contains(method.Name)))
            {
                Await(hook.Invoke(hook.IsStatic ? null : benchmark, null));
            }
        }
    }

    private static void TryCleanUp(object benchmark, MethodInfo method)
    {
        try
        {
            Call<GlobalCleanupAttribute>(benchmark, method);
        }
        catch (TargetInvocationException)
        {
            // The first failure is the one reported; a cleanup after it may well fail too.
        }
    }

    private static void Await(object? result)
    {
        // Results that are not tasks are ignored. GetResult rethrows the task's own exception
        // rather than an AggregateException, so Run can report its real type.
        if (result is Task task)
        {
            task.GetAwaiter().GetResult();
        }
    }

    /// <summary>Every combination of the class's parameter values ([Params], [ParamsSource], [ParamsAllValues]).</summary>
    private static IEnumerable<IReadOnlyList<(MemberInfo member, object? value)>> ParameterCases(Type type)
    {
        // Starts from one empty case, so a class without parameters still runs once. Each
        // parameter member then multiplies the list: values 10 and 100, followed by true and
        // false, give (10, true), (10, false), (100, true) and (100, false).
        IEnumerable<IReadOnlyList<(MemberInfo, object?)>> cases = [[]];
        foreach (var member in type.GetMembers(MEMBERS).Where(m => m is PropertyInfo or FieldInfo))
        {
            if (ParameterValues(type, member) is { } values)
            {
                cases = cases.SelectMany(c => values.Select(v => (IReadOnlyList<(MemberInfo, object?)>)[.. c, (member, v)])).ToList();
            }
        }
        return cases;
    }

    /// <summary>
    /// Null means the member is not a parameter and leaves the cases alone. That differs from an
    /// empty array, which would multiply them down to none.
    /// </summary>
    private static object?[]? ParameterValues(Type type, MemberInfo member)
    {
        if (member.GetCustomAttribute<ParamsAttribute>() is { } given)
        {
            return given.Values;
        }
        if (member.GetCustomAttribute<ParamsSourceAttribute>() is { } source)
        {
            return [.. ((System.Collections.IEnumerable)Source(type, source.Name)!).Cast<object?>()];
        }
        if (member.IsDefined(typeof(ParamsAllValuesAttribute)))
        {
            var valueType = member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;
            // bool is not an enum and Enum.GetValues would throw for it, so its two values are
            // written out.
            return valueType == typeof(bool) ? [true, false] : [.. Enum.GetValues(valueType).Cast<object?>()];
        }
        return null;
    }

    /// <summary>The method's argument sets ([Arguments], [ArgumentsSource]), or one empty set.</summary>
    private static IEnumerable<object?[]> ArgumentCases(MethodInfo method)
    {
        var sets = method.GetCustomAttributes<ArgumentsAttribute>().Select(a => a.Values).ToList();
        if (method.GetCustomAttribute<ArgumentsSourceAttribute>() is { } source)
        {
            foreach (var set in (System.Collections.IEnumerable)Source(method.DeclaringType!, source.Name)!)
            {
                // An array item is spread over the parameters unless the method takes exactly one,
                // which then gets the item whole. An item {1, 2} fills two parameters with 1 and
                // 2, but reaches a single parameter as the array itself.
                sets.Add(set is object?[] values && method.GetParameters().Length != 1 ? values : [set]);
            }
        }
        return sets.Count > 0 ? sets : [[]];
    }

    /// <summary>The value of the class's member of that name: a property, a field or a method without arguments.</summary>
    private static object? Source(Type type, string name)
    {
        // The source is read from an instance of its own, not the one the benchmark runs on, so
        // the values cannot depend on setups or parameters. Single makes a missing or overloaded
        // name an error.
        var instance = Activator.CreateInstance(type);
        return type.GetMember(name, MEMBERS).Single() switch
        {
            PropertyInfo p => p.GetValue(instance),
            FieldInfo f => f.GetValue(instance),
            MethodInfo m => m.Invoke(instance, null),
            var other => throw new InvalidOperationException(name + " is a " + other.MemberType + ", not a source of values"),
        };
    }

    private static void Set(object benchmark, MemberInfo member, object? value)
    {
        if (member is PropertyInfo property)
        {
            property.SetValue(benchmark, value);
        }
        else
        {
            ((FieldInfo)member).SetValue(benchmark, value);
        }
    }

    private static string Describe(IReadOnlyList<(MemberInfo member, object? value)> parameters, object?[] arguments)
    {
        // Builds the suffix that tells the runs of one method apart in the report: a parameter N
        // of 10 and an argument "a" give "(N=10, a)".
        var shown = parameters.Select(p => p.member.Name + "=" + p.value).Concat(arguments.Select(a => a?.ToString() ?? "null")).ToList();
        return shown.Count == 0 ? "" : "(" + string.Join(", ", shown) + ")";
    }
}
