/*
 * Loads the app's assemblies a second time, so that its static state can be watched from before
 * the first fill. Each test makes a Fresh_App, reaches types, fields and methods in it by
 * reflection, and unloads it in a finally block. The names in Build_Order show which banks have
 * been built and in what order. With_Locale sets the locale variable around the calls that query
 * the language.
 */
using System.Reflection;
using System.Runtime.Loader;
using Xunit;

namespace Orivane.Tests;

/// <summary>
/// What happens once per process (the class initialisations) seen in a fresh copy of the app: its
/// assemblies loaded again into a load context of their own, with statics of their own and no engine running.
/// </summary>
public class First_Fill_Tests
{
    sealed class Fresh_App : AssemblyLoadContext
    {
        static readonly string Dir = Path.GetDirectoryName(typeof(Language).Assembly.Location);

        /// <summary>
        /// Only a collectible context can be unloaded; the memory is released once nothing refers
        /// to its types or objects any more.
        /// </summary>
        public Fresh_App() : base(isCollectible: true) { }

        /// <summary>
        /// Returning null leaves an assembly to the default context. The framework is therefore
        /// shared, which is why string[] and List&lt;string&gt; values from the copy can be cast
        /// here, while the app's own types are distinct from those the tests compile against.
        /// </summary>
        protected override Assembly Load(AssemblyName name) =>
            name.Name is "Orivane" or "Orivane.Engine" ? LoadFromAssemblyPath(Path.Combine(Dir, name.Name + ".dll")) : null;

        public Type Type(string name) => LoadFromAssemblyName(new AssemblyName("Orivane")).GetType("Orivane." + name, true);

        /// <summary>
        /// Reading a static field by reflection runs the class initialisation of its type first, so
        /// a mere read can build a bank.
        /// </summary>
        public object Static(string type, string field) =>
            Type(type).GetField(field, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static).GetValue(null);

        /// <summary>
        /// This is the copy's live list, not a snapshot, so each read shows the builds up to that
        /// moment.
        /// </summary>
        public List<string> Build_Order => (List<string>)Static("Bank_Builds", "Order");

        public void Get_Current_Language() => Type("Language").GetMethod("Get_Current_Language").Invoke(null, null);
    }

    /// <summary>
    /// The variable belongs to the whole process, not to the load context, so it is put back even
    /// when the call throws. A saved null removes it again.
    /// </summary>
    static T With_Locale<T>(string lcAll, Func<T> run)
    {
        var saved = Environment.GetEnvironmentVariable("LC_ALL");
        Environment.SetEnvironmentVariable("LC_ALL", lcAll);
        try { return run(); }
        finally { Environment.SetEnvironmentVariable("LC_ALL", saved); }
    }

    [Fact]
    public void The_first_fill_builds_the_banks_once_in_the_order_horoscope_ball_colours()
    {
        var app = new Fresh_App();
        try
        {
            Assert.Empty(app.Build_Order);
            // The returned 0 only satisfies Func<T>; the fill itself gives no result.
            With_Locale("en_US.UTF-8", () => { app.Get_Current_Language(); return 0; });
            Assert.Equal(new[] { "Texts", "Gadanies", "Colors_Code" }, app.Build_Order);
            // Class initialisation runs once per loaded copy, so a second fill must add nothing to
            // the list.
            With_Locale("en_US.UTF-8", () => { app.Get_Current_Language(); return 0; });
            Assert.Equal(new[] { "Texts", "Gadanies", "Colors_Code" }, app.Build_Order);
        }
        finally { app.Unload(); }
    }

    [Fact]
    public void The_class_initialisation_allocates_the_ten_fixed_tables_and_nothing_else()
    {
        var app = new Fresh_App();
        try
        {
            var lengths = new Dictionary<string, int>
            {
                ["Ball_Strings"] = 20, ["Fate_Strings"] = 100, ["Love_Strings"] = 100, ["Money_Strings"] = 100,
                ["Tomorrow_Strings"] = 10, ["Detector_Strings"] = 10, ["Menu_Strings"] = 50,
                ["Sozvezdie_Name_All"] = 20, ["Tutorial_Strings"] = 10, ["Yes_Strings"] = 5,
            };
            // The first value read initialises Language without any fill having run.
            foreach (var f in app.Type("Language").GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var v = f.GetValue(null);
                if (lengths.TryGetValue(f.Name, out var n))
                {
                    var table = Assert.IsType<string[]>(v);
                    Assert.Equal(n, table.Length);
                    Assert.All(table, Assert.Null);
                }
                else Assert.True(v == null, $"{f.Name} is set before the first fill");
            }
            // Shows that initialising Language does not touch the bank classes.
            Assert.Empty(app.Build_Order);
        }
        finally { app.Unload(); }
    }

    [Fact]
    public void Reading_one_bank_field_builds_that_whole_bank_only()
    {
        var app = new Fresh_App();
        try
        {
            Assert.NotNull(app.Static("Colors_Code", "All_Colors_Name_Rus"));
            Assert.Equal(new[] { "Colors_Code" }, app.Build_Order);
            // Further fields of the same class must not add a second build; the comparison after
            // the fill would show it.
            Assert.NotNull(app.Static("Colors_Code", "All_Colors"));
            Assert.NotNull(app.Static("Colors_Code", "All_Colors_Name"));
            With_Locale("en_US.UTF-8", () => { app.Get_Current_Language(); return 0; });
            Assert.Equal(new[] { "Colors_Code", "Texts", "Gadanies" }, app.Build_Order);
        }
        finally { app.Unload(); }
    }

    // A tool that loads the app on its own has no engine running: the process locale answers.
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("id_ID.UTF-8", "in")]
    [InlineData("C", "en")]
    public void Without_a_running_engine_the_process_locale_answers(string lcAll, string code)
    {
        var app = new Fresh_App();
        try
        {
            // Guards the premise: Runtime is taken from the copy's own engine assembly, where no
            // host has been started.
            Assert.Null(app.LoadFromAssemblyName(new AssemblyName("Orivane.Engine")).GetType("Orivane.Engine.Runtime")
                .GetProperty("Current").GetValue(null));
            // The answer is more than the start of the variable: id_ID gives in, and C, which
            // names no language, gives en.
            var got = With_Locale(lcAll, () => (string)app.Type("Language").GetMethod("GetLanguage").Invoke(null, null));
            Assert.Equal(code, got);
        }
        finally { app.Unload(); }
    }
}
