/*
 * Turns scene and template JSON into trees of scene objects in two passes. The first pass,
 * BuildObject and BuildFromTemplate, creates objects and components and queues each component's
 * JSON entry in _pending; the second, driven by Run, writes the members through ApplyMembers and
 * Convert. The split lets a reference point to an object that stands later in the file.
 * LoadTemplate and LoadSceneRoots each make a fresh loader, whose fields carry the state of that
 * one load. The queued entries point into parsed documents, so these stay open until the second
 * pass ends. Errors leave through Fail or a SceneLoadException that carries the place.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// Reads scene (<c>*.scene</c>) and template (<c>*.prefab</c>) files. Both are JSON (comments and
/// trailing commas allowed):
/// <code>
/// scene:    { "objects": [ object, ... ] }
/// template: object
/// object:   { "name": "Panel", "active": true,
///             "components": [ { "type": "Game.Spinner", "enabled": true, "speed": 90 }, ... ],
///             "children": [ object, ... ] }
/// </code>
/// A component entry names its type by full name (engine types may drop "Tesvalk.Engine.", as in
/// "UI.Image") under the key "type", or under "$type" for a component that has a member named
/// "type" (with "$type" present, "type" is an ordinary member:
/// <c>{ "$type": "UI.Image", "type": "Sliced" }</c>), and sets its serialized members (public fields; fields and properties marked <see cref="SerializedAttribute"/>).
/// An entry of type "Transform" or "RectTransform" sets the object's transform (the latter makes it
/// a rectangle transform): <c>{ "type": "RectTransform", "anchorMin": [0, 0], "sizeDelta": [100, 40] }</c>.
/// Values: numbers, texts, <c>true</c>/<c>false</c>, <c>null</c>; enums by name ("A, B" for flags) or
/// number; vectors and other structs as <c>[x, y, ...]</c> (fields in declaration order) or
/// <c>{"x": 1, "y": 2}</c>; colours also as "#RRGGBB" or "#RRGGBBAA"; lists and arrays as JSON
/// arrays; serializable classes as objects; references to objects in the same file as
/// <c>{"ref": "Panel/Button"}</c> (path from the scene's roots, or from a template's root, "" being the
/// root itself; "./" or "../" start from the object that holds the component), with
/// <c>"component": "Full.Type"</c> to pick a component (otherwise the field's type picks it);
/// assets as <c>{"asset": "Textures/icon", "kind": "Sprite"}</c>, resolved by the engine's <see cref="IAssetResolver"/>.
/// Everything is built inactive outside any scene and checked before anything joins the scene, so a
/// bad file leaves nothing behind: the error names the file, the JSON path and what was expected.
/// </summary>
internal sealed class SceneFileLoader
{
    /// <summary>
    /// MaxDepth also bounds the recursion of BuildObject within one file: a nested child costs two
    /// JSON levels, the "children" list and the object in it, so about 127 levels of objects fit.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>
    /// The file the load began with. Fail reports it even for an entry that came from a used
    /// template; there the path starts with the template's file name instead.
    /// </summary>
    private readonly string _file;
    /// <summary>
    /// Asked by ConvertReference for "asset" values.
    /// </summary>
    private readonly IAssetResolver _resolver;
    /// <summary>
    /// Finished root objects in file order. Run destroys them when the load fails, and FindByPath
    /// searches them for a scene's paths, which works because members are applied after the last
    /// root is built.
    /// </summary>
    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// Entries waiting for the second pass, in the order they must be applied: a template's own
    /// entries come before the edits of its user, so the edits win. RefRoot is null when the paths
    /// of the entry start from the file's own roots.
    /// </summary>
    private readonly List<(Component Target, JsonElement Entry, string Path, SceneObject? RefRoot)> _pending = new();
    /// <summary>
    /// Must be set before Run, since FindByPath reads it to choose between one template root and a
    /// scene's list of roots.
    /// </summary>
    private bool _isTemplate;
    // Templates a scene or template uses, parsed while the file loads: their entries are applied at the end.
    private readonly List<JsonDocument> _templateDocs = new();
    /// <summary>
    /// Template files being built right now, outermost first. BuildFromTemplate pushes and pops
    /// around its call to BuildObject, so the count is the current nesting and not the number of
    /// templates used.
    /// </summary>
    private readonly List<string> _templateChain = new();
    /// <summary>While a used template's objects are built: its instance root, which its paths start from.</summary>
    private SceneObject? _templateRoot;
    /// <summary>While members are applied: the root that paths of the entry start from (a used template's instance), or null for the file's own.</summary>
    private SceneObject? _refRoot;

    /// <summary>How deep templates may use templates: a template that uses itself stops here with an error.</summary>
    public const int MaxTemplateDepth = 16;

    /// <summary>
    /// One instance serves one load: the lists are filled as it runs and are not cleared for
    /// another.
    /// </summary>
    private SceneFileLoader(string file, IAssetResolver resolver)
    {
        _file = file;
        _resolver = resolver;
    }

    /// <summary>Reads a template: one inactive root object outside any scene.</summary>
    public static SceneObject LoadTemplate(ResourceFile file, IAssetResolver resolver)
    {
        // The template flag goes in with the initializer, before Run starts resolving paths.
        var loader = new SceneFileLoader(file.StoredPath, resolver) { _isTemplate = true };
        // The callback adds exactly one root, so index 0 is the whole result.
        return loader.Run(file.Bytes, doc =>
        {
            if (doc.ValueKind != JsonValueKind.Object) loader.Fail("$", "a template object", doc);
            loader._roots.Add(loader.BuildObject(doc, "$"));
        })[0];
    }

    /// <summary>Reads a scene's root objects, inactive and outside any scene, ready to be moved into one.</summary>
    public static List<SceneObject> LoadSceneRoots(string file, byte[] bytes, IAssetResolver resolver)
    {
        // _isTemplate stays false here, so paths are looked up by root name among the scene's
        // roots.
        var loader = new SceneFileLoader(file, resolver);
        return loader.Run(bytes, doc =>
        {
            if (doc.ValueKind != JsonValueKind.Object) loader.Fail("$", "a scene object with \"objects\"", doc);
            // Unknown keys are refused before "objects" is looked up, so a misspelt "object" is
            // reported as a wrong key and not as a missing list. A "name" is accepted, but its
            // value is not read.
            foreach (var p in doc.EnumerateObject())
            {
                if (p.Name is not ("objects" or "name")) loader.Fail("$." + p.Name, "a scene key (\"objects\", \"name\")", Quote(p.Name));
            }
            // A missing key passes the default element to Fail, which Show prints as "nothing"; a
            // key of the wrong kind prints its own JSON.
            if (!doc.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
                loader.Fail("$.objects", "a list of objects", doc.TryGetProperty("objects", out var o) ? o : default);
            int i = 0;
            foreach (var item in objects.EnumerateArray())
            {
                // The index counts from 0, so the second object of the list is reported under
                // $.objects[1].
                string path = $"$.objects[{i++}]";
                if (item.ValueKind != JsonValueKind.Object) loader.Fail(path, "an object", item);
                // Each root joins _roots as soon as it is complete, so an error in a later object
                // still lets Run destroy the earlier ones.
                loader._roots.Add(loader.BuildObject(item, path));
            }
        });
    }

    /// <summary>
    /// Runs both passes for either kind of file: build fills _roots and _pending, then the queue is
    /// worked off in order. A failure in either pass destroys the collected roots and passes the
    /// exception on unchanged.
    /// </summary>
    private List<SceneObject> Run(byte[] bytes, Action<JsonElement> build)
    {
        // The document has to outlive the loop over _pending, because a JsonElement can't be read
        // once its document is disposed.
        using (JsonDocument doc = ParseJson(_file, bytes, s_options))
        {
            try
            {
                build(doc.RootElement);
                foreach (var (target, entry, path, refRoot) in _pending)
                {
                    // Set anew for each entry, since neighbours in the queue may come from
                    // different templates; FindByPath reads it.
                    _refRoot = refRoot;
                    ApplyMembers(target, entry, path);
                }
                return _roots;
            }
            catch
            {
                foreach (var root in _roots) root.DestroyNow();
                throw;
            }
            finally
            {
                // Used templates are released on success and failure alike, and not before the
                // second pass has read their entries.
                foreach (var d in _templateDocs) d.Dispose();
            }
        }
    }

    /// <summary>
    /// Creates the object, its components and, by calling itself, its children; component members
    /// are only queued. The caller must have checked that json is an object. A parent's entries are
    /// queued before those of its children.
    /// </summary>
    private SceneObject BuildObject(JsonElement json, string path)
    {
        // A "template" key anywhere in the object switches to the other set of allowed keys in
        // BuildFromTemplate.
        if (json.TryGetProperty("template", out _)) return BuildFromTemplate(json, path);
        string name = "Object";
        bool active = true;
        int layer = 0;
        JsonElement components = default, children = default;
        // Keys may come in any order: values are collected first and used after the loop, so the
        // name and layer are known when the object is made. When a key is repeated, the last one
        // counts.
        foreach (var p in json.EnumerateObject())
        {
            switch (p.Name)
            {
                case "name":
                    if (p.Value.ValueKind != JsonValueKind.String) Fail(path + ".name", "a text", p.Value);
                    name = p.Value.GetString()!;
                    break;
                case "active":
                    if (p.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) Fail(path + ".active", "true or false", p.Value);
                    active = p.Value.GetBoolean();
                    break;
                case "layer":
                    // The kind is tested first because TryGetInt32 throws on anything but a
                    // number. The cast to uint covers both ends of the range in one test: -1
                    // becomes 4294967295 and fails like 32 does, while 0 and 31 pass.
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out layer) || (uint)layer > 31u) Fail(path + ".layer", "a layer number 0 to 31", p.Value);
                    break;
                case "components":
                    if (p.Value.ValueKind != JsonValueKind.Array) Fail(path + ".components", "a list of components", p.Value);
                    components = p.Value;
                    break;
                case "children":
                    if (p.Value.ValueKind != JsonValueKind.Array) Fail(path + ".children", "a list of objects", p.Value);
                    children = p.Value;
                    break;
                default:
                    Fail(path + "." + p.Name, "an object key (\"name\", \"active\", \"layer\", \"components\", \"children\")", Quote(p.Name));
                    break;
            }
        }

        var obj = new SceneObject(name, null, rectTransform: false) { layer = layer };
        if (!active) obj.SetActive(false);
        // Without a "components" key the element is still the default, whose kind is Undefined, so
        // the block is skipped; "children" below works the same way.
        if (components.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var entry in components.EnumerateArray())
            {
                string cpath = $"{path}.components[{i++}]";
                var (type, typeName, typeKey) = ComponentTypeOf(entry, cpath);
                Component component;
                try
                {
                    // One component is added per entry, so two entries of the same type call
                    // AddComponent twice. MergeComponents differs here: it looks for an existing
                    // component first.
                    component = obj.AddComponent(type);
                }
                catch (Exception e) when (e is not SceneLoadException)
                {
                    // An exception from creating a component says nothing about the file, so it is
                    // wrapped with the path and type name. A SceneLoadException already has a
                    // place and passes through the filter.
                    throw new SceneLoadException(_file, cpath + "." + typeKey, "a component that can be created", $"{Show(typeName)} whose creation failed: {e.Message}");
                }
                // Members wait until all objects exist: a component of the first object may refer
                // to a button in the last one.
                _pending.Add((component, entry, cpath, _templateRoot));
            }
        }
        if (children.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var childJson in children.EnumerateArray())
            {
                string chpath = $"{path}.children[{i++}]";
                if (childJson.ValueKind != JsonValueKind.Object) Fail(chpath, "an object", childJson);
                var child = BuildObject(childJson, chpath);
                child.transform.SetParent(obj.transform, false);
            }
        }
        return obj;
    }

    /// <summary>
    /// An object made from a template file: <c>{ "template": "Prefabs/UI/Button", "name": "Start",
    /// "components": [ ... ], "edit": { "Caption": [ { "type": "Tesvalk.Engine.UI.Text", "text": "Start" } ] },
    /// "children": [ ... ] }</c>. Component entries whose type the object (or the edited child,
    /// by its path from the instance) already has set members of that component; others add one.
    /// Paths inside the template start from the instance; paths of the edits from this file's roots.
    /// </summary>
    private SceneObject BuildFromTemplate(JsonElement json, string path)
    {
        var templateJson = json.GetProperty("template");
        // Normalize yields null for a path it does not accept, which is reported in the same way
        // as a value that is not a text.
        if (templateJson.ValueKind != JsonValueKind.String || ResourcePath.Normalize(templateJson.GetString()) is not { } templatePath)
            Fail(path + ".template", "a template resource path", templateJson);
        // Normalized again because the compiler does not know that Fail throws, and so does not
        // count templatePath as assigned after the test.
        string templateFile = ResourcePath.Normalize(templateJson.GetString())! + ".prefab";
        // Two stops against endless nesting: a file already on the chain is refused at once, and a
        // chain of 16 templates refuses a further one even if all are different.
        if (_templateChain.Count >= MaxTemplateDepth || _templateChain.Contains(templateFile))
            Fail(path + ".template", "a template that does not use itself", templateJson);
        // Without a current engine there are no resources to read, and the load ends in the same
        // error as for a missing file.
        byte[]? bytes = Engine.HasCurrent ? Engine.Current.Resources.ReadBytes(templateFile) : null;
        if (bytes is null) Fail(path + ".template", $"a template in the built-in resources (no {templateFile})", templateJson);
        var doc = ParseJson(templateFile, bytes!, s_options);
        // Handed to the list before anything else can throw, so Run disposes it whatever happens
        // next.
        _templateDocs.Add(doc);
        // Thrown directly and not through Fail, so that the error names the template's file
        // instead of the file that uses it.
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new SceneLoadException(templateFile, "$", "a template object", doc.RootElement.GetRawText());

        // The instance root is only known once built; the template's entries are marked to resolve from it after.
        var outerRoot = _templateRoot;
        // Marks where this template's entries begin in the queue; the loop after the build starts
        // here.
        int firstPending = _pending.Count;
        _templateChain.Add(templateFile);
        SceneObject obj;
        try
        {
            // The prefix puts the template in the path of later errors, as in
            // Button.prefab:$.components[0].
            obj = BuildObject(doc.RootElement, templateFile + ":$");
        }
        finally
        {
            // Taken off again so that two objects side by side can use the same template; the
            // chain only concerns uses inside each other.
            _templateChain.RemoveAt(_templateChain.Count - 1);
        }
        // With 5 entries queued before the build and 3 after it from this template, entries 5 to 7
        // get obj as their root. Entries of a template nested in this one were marked by the inner
        // call and keep their own root, hence the null test. This must run before the loop below,
        // whose entries stay null and so resolve from the using file.
        for (int i = firstPending; i < _pending.Count; i++)
            if (_pending[i].RefRoot is null) _pending[i] = _pending[i] with { RefRoot = obj };
        _templateRoot = outerRoot;

        // Keys take effect in the order they are written, unlike in BuildObject. An "edit" that
        // stands after "children" can therefore also reach the children just added.
        foreach (var p in json.EnumerateObject())
        {
            string ppath = path + "." + p.Name;
            switch (p.Name)
            {
                case "template":
                    break;
                case "name":
                    if (p.Value.ValueKind != JsonValueKind.String) Fail(ppath, "a text", p.Value);
                    obj.name = p.Value.GetString()!;
                    break;
                case "active":
                    if (p.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) Fail(ppath, "true or false", p.Value);
                    // Called for true as well as false, so the use can switch on a template whose
                    // own root is inactive.
                    obj.SetActive(p.Value.GetBoolean());
                    break;
                case "components":
                    if (p.Value.ValueKind != JsonValueKind.Array) Fail(ppath, "a list of components", p.Value);
                    MergeComponents(obj, p.Value, ppath);
                    break;
                case "edit":
                    if (p.Value.ValueKind != JsonValueKind.Object) Fail(ppath, "an object of child paths and their components", p.Value);
                    foreach (var edit in p.Value.EnumerateObject())
                    {
                        // An empty key means the instance itself; other keys are paths below it.
                        var target = edit.Name.Length == 0 ? obj.transform : obj.transform.Find(edit.Name);
                        if (target is null) Fail(ppath + "." + edit.Name, "the path of an object in the template", Quote(edit.Name));
                        if (edit.Value.ValueKind != JsonValueKind.Array) Fail(ppath + "." + edit.Name, "a list of components", edit.Value);
                        // Queued after the template's own entries: if the template sets a text to
                        // "Button" and the edit to "Start", both are applied in that order and
                        // "Start" remains.
                        MergeComponents(target!.sceneObject, edit.Value, ppath + "." + edit.Name);
                    }
                    break;
                case "children":
                    if (p.Value.ValueKind != JsonValueKind.Array) Fail(ppath, "a list of objects", p.Value);
                    int i = 0;
                    foreach (var childJson in p.Value.EnumerateArray())
                    {
                        string chpath = $"{ppath}[{i++}]";
                        if (childJson.ValueKind != JsonValueKind.Object) Fail(chpath, "an object", childJson);
                        // Children of the use are built as part of the using file, so their paths
                        // do not start from this instance.
                        BuildObject(childJson, chpath).transform.SetParent(obj.transform, false);
                    }
                    break;
                default:
                    Fail(ppath, "a template use key (\"template\", \"name\", \"active\", \"components\", \"edit\", \"children\")", Quote(p.Name));
                    break;
            }
        }
        return obj;
    }

    /// <summary>
    /// Finds or adds the component for each entry and queues the entry; existing values stay unless
    /// the entry names them. Two entries for one type can thus end up on the same component, the
    /// later one winning where both set a member.
    /// </summary>
    private void MergeComponents(SceneObject obj, JsonElement entries, string path)
    {
        int i = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            string cpath = $"{path}[{i++}]";
            var (type, _, _) = ComponentTypeOf(entry, cpath);
            // Either transform type leads to the transform the object already has; it is neither
            // searched for nor added.
            var component = type == typeof(Transform) || type == typeof(RectTransform) ? obj.transform : obj.GetComponent(type) ?? obj.AddComponent(type);
            _pending.Add((component, entry, cpath, _templateRoot));
        }
    }

    /// <summary>
    /// Writes the entry's members in their written order, so a repeated key ends with its last
    /// value. Members the entry does not name are left alone.
    /// </summary>
    private void ApplyMembers(Component target, JsonElement entry, string path)
    {
        // Members are looked up on the component's actual type, which may differ from the type the
        // entry names.
        var type = target.GetType();
        string typeKey = TypeKey(entry);
        foreach (var p in entry.EnumerateObject())
        {
            // Just the key that names the type is skipped. With "$type" present, a "type" key goes
            // on and is set like other members.
            if (p.Name == typeKey) continue;
            string mpath = path + "." + p.Name;
            // Handled apart because it is set on the Behaviour itself and not through
            // SerializedMember. On a component that is no Behaviour, "enabled" is looked up as an
            // ordinary member.
            if (p.Name == "enabled" && target is Behaviour behaviour)
            {
                if (p.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) Fail(mpath, "true or false", p.Value);
                behaviour.enabled = p.Value.GetBoolean();
                continue;
            }
            var member = SerializedMember.Find(type, p.Name);
            if (member is null)
            {
                var names = string.Join(", ", SerializedMember.For(type).Select(m => m.Name));
                Fail(mpath, $"a serialized member of {type.FullName} ({(names.Length == 0 ? "it has none" : names)})", Quote(p.Name));
            }
            // The component's object goes along as owner: paths starting with "./" or "../" begin
            // there, however deep in lists or structs the reference stands.
            member!.Set(target, Convert(p.Value, member.Type, mpath, target.sceneObject));
        }
    }

    /// <summary>The component type an entry names, with the name and the key it stands under; a wrong entry fails naming its path.</summary>
    private (Type Type, JsonElement TypeName, string TypeKey) ComponentTypeOf(JsonElement entry, string cpath)
    {
        // Must come first, because TryGetProperty throws on an element that is not an object.
        if (entry.ValueKind != JsonValueKind.Object) Fail(cpath, "a component object with \"type\"", entry);
        string typeKey = TypeKey(entry);
        if (!entry.TryGetProperty(typeKey, out var typeName) || typeName.ValueKind != JsonValueKind.String)
            Fail(cpath + "." + typeKey, "a component type name", entry.TryGetProperty(typeKey, out var t) ? t : default);
        var type = ComponentTypes.Find(typeName.GetString()!);
        if (type is null) Fail(cpath + "." + typeKey, "a component type known to the engine", typeName);
        return (type!, typeName, typeKey);
    }

    /// <summary>The key naming a component entry's type: "$type" when present (then "type" is an ordinary member), else "type".</summary>
    private static string TypeKey(JsonElement entry) => entry.TryGetProperty("$type", out _) ? "$type" : "type";

    /// <summary>
    /// Chooses the conversion by the member's declared type and calls itself for elements and
    /// nested members, extending path on the way. The order of the tests matters: bool is a
    /// primitive too, and enums, numbers and decimal are value types, so each has to be taken
    /// before the broader test below it.
    /// </summary>
    private object? Convert(JsonElement v, Type type, string path, SceneObject owner)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (v.ValueKind == JsonValueKind.Null)
        {
            // Null suits references and nullable values; a plain int or struct has no null and is
            // refused.
            if (type.IsValueType && underlying is null) Fail(path, Describe(type), v);
            return null;
        }
        // A nullable type is converted as its inner type. A boxed int can be stored in an int?
        // member, so no wrapping is needed.
        type = underlying ?? type;

        if (type == typeof(string))
        {
            if (v.ValueKind != JsonValueKind.String) Fail(path, "a text", v);
            return v.GetString();
        }
        if (type == typeof(bool))
        {
            if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) Fail(path, "true or false", v);
            return v.GetBoolean();
        }
        if (type.IsEnum) return ConvertEnum(v, type, path);
        if (type.IsPrimitive || type == typeof(decimal)) return ConvertNumber(v, type, path);
        // Interfaces count as references as well: the value has to name an object, component or
        // asset that implements the interface.
        if (typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface) return ConvertReference(v, type, path, owner);
        if (type.IsArray)
        {
            if (v.ValueKind != JsonValueKind.Array) Fail(path, "a list", v);
            var elem = type.GetElementType()!;
            var array = Array.CreateInstance(elem, v.GetArrayLength());
            int i = 0;
            foreach (var item in v.EnumerateArray())
            {
                array.SetValue(Convert(item, elem, $"{path}[{i}]", owner), i);
                i++;
            }
            return array;
        }
        // Matches List of T itself. A class derived from it does not match and is treated as a
        // serializable class below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (v.ValueKind != JsonValueKind.Array) Fail(path, "a list", v);
            var elem = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            int i = 0;
            foreach (var item in v.EnumerateArray()) list.Add(Convert(item, elem, $"{path}[{i++}]", owner));
            return list;
        }
        if (type.IsValueType) return ConvertStruct(v, type, path, owner);
        // GetConstructor finds public constructors, so a class without a public parameterless one
        // falls through to the error at the end.
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            if (v.ValueKind != JsonValueKind.Object) Fail(path, $"an object of {type.Name}", v);
            // The constructor runs first, so members missing from the JSON keep the values it gave
            // them.
            var instance = Activator.CreateInstance(type)!;
            foreach (var p in v.EnumerateObject())
            {
                var member = SerializedMember.Find(type, p.Name);
                if (member is null) Fail(path + "." + p.Name, $"a serialized member of {type.FullName}", Quote(p.Name));
                member!.Set(instance, Convert(p.Value, member.Type, path + "." + p.Name, owner));
            }
            return instance;
        }
        Fail(path, $"nothing: members of type {type.Name} can't be stored", v);
        return null;
    }

    private object ConvertEnum(JsonElement v, Type type, string path)
    {
        string expected = $"a name of {type.Name} ({string.Join(", ", Enum.GetNames(type))}) or a number";
        // A whole number is taken without checking that the enum has a name for it, which also
        // allows combined flags to be written as one number.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long n)) return Enum.ToObject(type, n);
        if (v.ValueKind == JsonValueKind.String)
        {
            string s = v.GetString()!;
            // Enum.TryParse would also accept digits in a text, so each part must first match a
            // name: "A, B" splits into "A" and " B", which is trimmed, while "3" is refused. Case
            // is ignored in both steps.
            bool allNames = s.Split(',').All(part => Enum.GetNames(type).Any(nm => string.Equals(nm, part.Trim(), StringComparison.OrdinalIgnoreCase)));
            if (allNames && Enum.TryParse(type, s, ignoreCase: true, out var value)) return value!;
        }
        Fail(path, expected, v);
        return null!;
    }

    /// <summary>
    /// Returns the number boxed as exactly the member's type. A value that does not fit makes its
    /// TryGet return false and drops to the last Fail: 300 for a byte or 1.5 for an int.
    /// </summary>
    private object ConvertNumber(JsonElement v, Type type, string path)
    {
        if (v.ValueKind != JsonValueKind.Number) Fail(path, Describe(type), v);
        if (type == typeof(float))
        {
            double d = v.GetDouble();
            // Tested before the cast, which would turn 1e39 into infinity without an error.
            if (Math.Abs(d) > float.MaxValue) Fail(path, "a number in the range of a float", v);
            return (float)d;
        }
        if (type == typeof(double)) return v.GetDouble();
        if (type == typeof(decimal) && v.TryGetDecimal(out var m)) return m;
        if (type == typeof(int) && v.TryGetInt32(out var i)) return i;
        if (type == typeof(long) && v.TryGetInt64(out var l)) return l;
        if (type == typeof(uint) && v.TryGetUInt32(out var ui)) return ui;
        if (type == typeof(ulong) && v.TryGetUInt64(out var ul)) return ul;
        if (type == typeof(short) && v.TryGetInt16(out var sh)) return sh;
        if (type == typeof(ushort) && v.TryGetUInt16(out var us)) return us;
        if (type == typeof(byte) && v.TryGetByte(out var b)) return b;
        if (type == typeof(sbyte) && v.TryGetSByte(out var sb)) return sb;
        Fail(path, Describe(type), v);
        return null!;
    }

    private object ConvertStruct(JsonElement v, Type type, string path, SceneObject owner)
    {
        const System.Reflection.BindingFlags instance = System.Reflection.BindingFlags.Instance;
        // Reflection promises no order for GetFields; the metadata tokens follow the declarations,
        // and the list form [x, y] depends on that order.
        var fields = type.GetFields(instance | System.Reflection.BindingFlags.Public).OrderBy(f => f.MetadataToken).ToArray();
        // Structs that keep their fields private (a rectangle) are written as a list in field order
        // or as an object of their public properties.
        if (fields.Length == 0) fields = type.GetFields(instance | System.Reflection.BindingFlags.NonPublic).OrderBy(f => f.MetadataToken).ToArray();
        // Kept as an object on purpose: SetValue then changes this one box, whereas a struct
        // variable would be boxed as a new copy for each call and lose the change.
        object boxed = Activator.CreateInstance(type)!;
        switch (v.ValueKind)
        {
            case JsonValueKind.Array:
                // The list must be complete; a struct of three fields refuses two values instead
                // of filling up the rest.
                if (v.GetArrayLength() != fields.Length)
                    Fail(path, $"a list of {fields.Length} values ({string.Join(", ", fields.Select(f => f.Name))})", v);
                int i = 0;
                foreach (var item in v.EnumerateArray())
                {
                    fields[i].SetValue(boxed, Convert(item, fields[i].FieldType, $"{path}[{i}]", owner));
                    i++;
                }
                return boxed;
            case JsonValueKind.Object:
                foreach (var p in v.EnumerateObject())
                {
                    // The fields may be the private ones taken above; IsPublic keeps those from
                    // being set by name, so such a struct goes on to its public properties.
                    // Members left out keep their initial value.
                    var f = fields.FirstOrDefault(f => f.Name == p.Name && f.IsPublic);
                    if (f is not null)
                    {
                        f.SetValue(boxed, Convert(p.Value, f.FieldType, path + "." + p.Name, owner));
                        continue;
                    }
                    var prop = type.GetProperty(p.Name, instance | System.Reflection.BindingFlags.Public);
                    if (prop is null || !prop.CanWrite || prop.GetIndexParameters().Length > 0)
                        Fail(path + "." + p.Name, $"a member of {type.Name}", Quote(p.Name));
                    prop!.SetValue(boxed, Convert(p.Value, prop.PropertyType, path + "." + p.Name, owner));
                }
                return boxed;
            // A colour is recognised by its shape, not by a particular type: three or four fields
            // that begin with r, g, b. A text for another struct ends in the default case.
            case JsonValueKind.String when fields.Length is 3 or 4 && fields[0].Name == "r" && fields[1].Name == "g" && fields[2].Name == "b":
                if (!TryParseHexColour(v.GetString()!, out var rgba)) Fail(path, "a colour \"#RRGGBB\" or \"#RRGGBBAA\"", v);
                for (int c = 0; c < fields.Length; c++)
                {
                    var ft = fields[c].FieldType;
                    // Byte channels take the value as it is, other types get it scaled to 0 to 1:
                    // "80" is 128, which becomes about 0.502. System.Convert is written out
                    // because this class has a Convert method of its own.
                    object channel = ft == typeof(byte) ? rgba[c] : System.Convert.ChangeType(rgba[c] / 255.0, ft, CultureInfo.InvariantCulture);
                    fields[c].SetValue(boxed, channel);
                }
                return boxed;
            default:
                Fail(path, $"a {type.Name} as [{string.Join(", ", fields.Select(f => f.Name))}]", v);
                return null!;
        }
    }

    private static bool TryParseHexColour(string s, out byte[] rgba)
    {
        // Alpha starts at 255, so "#RRGGBB" gives an opaque colour.
        rgba = [0, 0, 0, 255];
        if (!s.StartsWith('#') || (s.Length != 7 && s.Length != 9)) return false;
        // Length 7 gives 3 pairs and length 9 gives 4. In "#3366CC" the pair for c = 1 starts at
        // index 3 and is "66", so green is 102.
        for (int c = 0; c < (s.Length - 1) / 2; c++)
        {
            if (!byte.TryParse(s.AsSpan(1 + c * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out rgba[c])) return false;
        }
        return true;
    }

    /// <summary>
    /// Resolves a "ref" against the objects just built, or an "asset" through the resolver. If both
    /// keys are present, "ref" is taken and "asset" is then refused as an unknown key.
    /// </summary>
    private object? ConvertReference(JsonElement v, Type type, string path, SceneObject owner)
    {
        const string expected = "a reference {\"ref\": \"path\"} or an asset {\"asset\": \"path\", \"kind\": \"Kind\"}";
        if (v.ValueKind != JsonValueKind.Object) Fail(path, expected, v);
        if (v.TryGetProperty("ref", out var refJson))
        {
            if (refJson.ValueKind != JsonValueKind.String) Fail(path + ".ref", "a path of names", refJson);
            string refPath = refJson.GetString()!;
            var found = FindByPath(refPath, owner);
            if (found is null) Fail(path + ".ref", "the path of an object in this file", refJson);
            string? componentName = null;
            if (v.TryGetProperty("component", out var compJson))
            {
                if (compJson.ValueKind != JsonValueKind.String) Fail(path + ".component", "a component type name", compJson);
                componentName = compJson.GetString();
            }
            foreach (var p in v.EnumerateObject())
            {
                if (p.Name is not ("ref" or "component")) Fail(path + "." + p.Name, "\"ref\" or \"component\"", Quote(p.Name));
            }
            object? result;
            if (componentName is not null)
            {
                // A named component is looked up by that name whatever the member's type is; the
                // check after the branches refuses one that the member can't hold.
                var ctype = ComponentTypes.Find(componentName);
                if (ctype is null) Fail(path + ".component", "a component type known to the engine", compJson);
                result = found!.GetComponent(ctype!);
                if (result is null) Fail(path + ".component", $"a component on '{refPath}'", compJson);
            }
            else if (type.IsInstanceOfType(found)) result = found;
            else
            {
                result = found!.GetComponent(type);
                if (result is null) Fail(path + ".ref", $"an object with a {type.Name} component", refJson);
            }
            if (!type.IsInstanceOfType(result)) Fail(path, $"a reference of type {type.Name}", v);
            return result;
        }
        if (v.TryGetProperty("asset", out var assetJson))
        {
            if (assetJson.ValueKind != JsonValueKind.String) Fail(path + ".asset", "a resource path", assetJson);
            string kind = "";
            if (v.TryGetProperty("kind", out var kindJson))
            {
                if (kindJson.ValueKind != JsonValueKind.String) Fail(path + ".kind", "an asset kind name", kindJson);
                kind = kindJson.GetString()!;
            }
            foreach (var p in v.EnumerateObject())
            {
                if (p.Name is not ("asset" or "kind")) Fail(path + "." + p.Name, "\"asset\" or \"kind\"", Quote(p.Name));
            }
            var asset = _resolver.Resolve(assetJson.GetString()!, kind, type);
            if (asset is null)
            {
                // A missing asset does not stop the load, unlike a missing "ref". The null
                // returned here is still written, so it replaces a value the member had from the
                // start.
                EngineLog.LogWarning($"{_file}: {path}: asset '{assetJson.GetString()}' of kind '{kind}' not found; the member stays empty");
                return null;
            }
            // An asset that was found but has the wrong type is an error, since setting it through
            // reflection would fail without naming the place.
            if (!type.IsInstanceOfType(asset)) Fail(path, $"an asset of type {type.Name}", v);
            return asset;
        }
        Fail(path, expected, v);
        return null;
    }

    /// <summary>
    /// Tries the starting points from the narrowest: the owner for "./" and "../" paths, then the
    /// instance of a used template, then the root of a template file, and last the scene's roots by
    /// name. Returns null when nothing matches, and the caller reports it.
    /// </summary>
    private SceneObject? FindByPath(string refPath, SceneObject owner)
    {
        if (refPath == "." || refPath.StartsWith("./", StringComparison.Ordinal) || refPath == ".." || refPath.StartsWith("../", StringComparison.Ordinal))
            return owner.transform.Find(refPath)?.sceneObject;
        if (_refRoot is { } instance)
            return refPath.Length == 0 ? instance : instance.transform.Find(refPath)?.sceneObject;
        if (_isTemplate)
        {
            // Climbing from the owner reaches the template's single root, since its children are
            // attached before members are applied.
            var root = owner.transform.root;
            return refPath.Length == 0 ? root.sceneObject : root.Find(refPath)?.sceneObject;
        }
        // "Panel/Button/Icon" splits into the root name "Panel" and the rest "Button/Icon".
        string trimmed = refPath.Trim('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        // Roots may share a name. With two roots called "Panel", "Panel/Button" goes on to the
        // second if the first has no Button.
        foreach (var root in _roots)
        {
            if (root.name != rootName) continue;
            var t = slash < 0 ? root.transform : root.transform.Find(trimmed[(slash + 1)..]);
            if (t is not null) return t.sceneObject;
        }
        return null;
    }

    /// <summary>
    /// The first matching arm wins, so the types with a wording of their own stand before the
    /// general IsPrimitive arm, which would match most of them too.
    /// </summary>
    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => "a number",
        _ when type == typeof(int) => "an integer from -2147483648 to 2147483647",
        _ when type == typeof(long) => "an integer",
        _ when type == typeof(byte) => "an integer from 0 to 255",
        _ when type.IsPrimitive => $"an integer that fits a {type.Name}",
        _ => $"a {type.Name}",
    };

    private void Fail(string path, string expected, JsonElement got) => Fail(path, expected, Show(got));

    /// <summary>
    /// Always throws, but the signature does not tell the compiler. That is why callers add a
    /// null-forgiving mark or a return after it that is not reached.
    /// </summary>
    private void Fail(string path, string expected, string got) => throw new SceneLoadException(_file, path, expected, got);

    private static string Show(JsonElement v)
    {
        // Callers pass a default element for a missing key; GetRawText would throw on it.
        if (v.ValueKind == JsonValueKind.Undefined) return "nothing";
        string raw = v.GetRawText();
        raw = raw.Replace("\r", " ").Replace("\n", " ");
        // Longer JSON is cut to 57 characters plus three dots, 60 in all, to keep the message on
        // one short line.
        return raw.Length > 60 ? raw[..57] + "..." : raw;
    }

    /// <summary>
    /// Written as a JSON text, so a key with quotes or line breaks appears escaped in the message.
    /// </summary>
    private static string Quote(string s) => JsonSerializer.Serialize(s);

    /// <summary>
    /// Parses a JSON file's bytes (a byte-order mark is skipped); a syntax error names the file,
    /// the line and column, and the reader's first sentence.
    /// </summary>
    internal static JsonDocument ParseJson(string file, byte[] bytes, JsonDocumentOptions options)
    {
        JsonDocument doc;
        var text = StripBom(bytes);
        // The reader checks UTF-8 only where it must and fails later, when a text is read, naming nothing.
        if (!System.Text.Unicode.Utf8.IsValid(text.Span))
            throw new SceneLoadException(file, "$", "UTF-8 text", $"bytes that are not UTF-8 at byte {FirstInvalidUtf8(text.Span)}");
        try
        {
            // The document reads from this memory without copying it, so the byte array must not
            // change until the document is disposed.
            doc = JsonDocument.Parse(text, options);
        }
        catch (JsonException e)
        {
            // The exception counts lines and bytes from 0, so 1 is added to each. The column
            // counts bytes, so characters of several bytes before the error move it further right.
            string where = e.LineNumber is { } line ? $"$ (line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1})" : "$";
            throw new SceneLoadException(file, where, "valid JSON", FirstSentence(e.Message));
        }
        try
        {
            CheckTexts(file, doc.RootElement);
        }
        catch
        {
            // The caller never receives the document in this case, so it has to be released here.
            doc.Dispose();
            throw;
        }
        return doc;
    }

    /// <summary>
    /// The reader accepts an escaped lone surrogate ("\ud800") and fails only when the text is
    /// read, with a message naming neither file nor place; every text is tried here once, in a
    /// loop (the nesting is bounded, but a loop costs no stack), so the error names both.
    /// </summary>
    private static int FirstInvalidUtf8(ReadOnlySpan<byte> bytes)
    {
        // Steps from one whole character to the next and stops at the first bytes that do not
        // decode: for the letter a followed by 0xFF the result is 1. Counting starts at 0 behind a
        // byte-order mark, and text without errors gives its length.
        int at = 0;
        while (at < bytes.Length && System.Text.Rune.DecodeFromUtf8(bytes[at..], out _, out int used) == System.Buffers.OperationStatus.Done) at += used;
        return at;
    }

    /// <summary>
    /// Walks the document with a stack, so values pushed last are checked first. With several bad
    /// texts, the one reported need not be the first in the file.
    /// </summary>
    private static void CheckTexts(string file, JsonElement root)
    {
        var pending = new Stack<(JsonElement Value, string Path)>();
        pending.Push((root, "$"));
        while (pending.Count > 0)
        {
            var (v, path) = pending.Pop();
            switch (v.ValueKind)
            {
                case JsonValueKind.String:
                    try
                    {
                        // Called just for its exception; the text itself is dropped.
                        v.GetString();
                    }
                    catch (InvalidOperationException)
                    {
                        throw new SceneLoadException(file, path, "a text of whole UTF-16 characters", v.GetRawText() + " (a lone surrogate)");
                    }
                    break;
                case JsonValueKind.Array:
                    int i = 0;
                    foreach (var item in v.EnumerateArray()) pending.Push((item, $"{path}[{i++}]"));
                    break;
                case JsonValueKind.Object:
                    foreach (var p in v.EnumerateObject())
                    {
                        string name;
                        try
                        {
                            name = p.Name;
                        }
                        catch (InvalidOperationException)
                        {
                            // The path is that of the object holding the member, since the name
                            // can't be turned into text.
                            throw new SceneLoadException(file, path, "member names of whole UTF-16 characters", "a name with a lone surrogate");
                        }
                        pending.Push((p.Value, path + "." + name));
                    }
                    break;
            }
        }
    }

    private static string FirstSentence(string message)
    {
        // The reader appends its own position ("Path: ... | LineNumber: ..."); ours is already in the message.
        foreach (var marker in new[] { " Path:", " LineNumber:" })
        {
            // Both markers are tried because a message may lack the path part. "'x' is invalid.
            // Path: $ | LineNumber: 0" is cut before " Path:" and, after trimming the full stop,
            // leaves "'x' is invalid".
            int cut = message.IndexOf(marker, StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
        }
        return message.TrimEnd('.', ' ');
    }

    /// <summary>
    /// The JSON reader does not accept the mark, so the text starts 3 bytes later; this is a view
    /// of the same array, not a copy.
    /// </summary>
    private static ReadOnlyMemory<byte> StripBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
}
