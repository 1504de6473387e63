namespace Tesvalk.Lua;

public sealed partial class LuaEnv
{
    /// <summary>
    /// Lua side of the binding. Host functions never raise; they return the sentinel ERR followed
    /// by the message and the level for <c>error</c>, and the wrappers built here raise it. Each
    /// wrapper calls <c>error</c> itself, so level 2 names the script line that made the call.
    /// </summary>
    private const string PreludeSource = """
local ERR = ...
local error, traceback, tostring, type = error, debug.traceback, tostring, type
local cocreate = coroutine.create
local H = {}
local info = {}
H.info = info

-- Functions the binding builds in Lua; the library guard shows them to debug as C functions.
local hostmade = setmetatable({}, { __mode = "k" })
H.hostmade = hostmade
local function made(f)
  hostmade[f] = true
  return f
end
H.seal = made

function H.handler(e)
  info[1] = traceback(nil, 2)
  return e
end

function H.get(t, k) return t[k] end
function H.set(t, k, v) t[k] = v end
function H.tostring(v) return tostring(v) end
function H.cocreate(f) return cocreate(f) end
local collectgarbage = collectgarbage
function H.gcstep() collectgarbage("step", 0) end
function H.gcfull() collectgarbage("collect") end

function H.wrap0(raw)
  return made(function(...)
    local r, e, l = raw(...)
    if r == ERR then error(e, l) end
  end)
end

function H.wrap1(raw)
  return made(function(...)
    local r, e, l = raw(...)
    if r == ERR then error(e, l) end
    return r
  end)
end

local function check(r, ...)
  if r == ERR then
    local e, l = ...
    error(e, l)
  end
  return r, ...
end

function H.wrapn(raw)
  return made(function(...) return check(raw(...)) end)
end

-- Fixed-arity wrappers skip vararg adjustment on every call. Missing arguments arrive as nil,
-- extra ones are dropped, as with any Lua function.
local load, concat = load, table.concat
local fixedcache = {}
function H.fixed(raw, n, one)
  local key = n * 2 + (one and 1 or 0)
  local make = fixedcache[key]
  if not make then
    local args = {}
    for i = 1, n do args[i] = "a" .. i end
    local a = concat(args, ", ")
    make = load("local ERR, error = ... return function(raw) return function(" .. a ..
      ") local r, e, l = raw(" .. a .. ") if r == ERR then error(e, l) end" ..
      (one and " return r" or "") .. " end end", "=[binding]")(ERR, error)
    fixedcache[key] = make
  end
  return made(make(raw))
end

function H.index(methods, getters, fallback)
  return made(function(self, k)
    local m = methods[k]
    if m ~= nil then return m end
    local g = getters[k]
    local r, e, l
    if g ~= nil then r, e, l = g(self) else r, e, l = fallback(self, k) end
    if r == ERR then error(e, l) end
    return r
  end)
end

function H.newindex(setters, fallback)
  return made(function(self, k, v)
    local s = setters[k]
    local r, e, l
    if s ~= nil then r, e, l = s(self, v) else r, e, l = fallback(self, k, v) end
    if r == ERR then error(e, l) end
  end)
end

function H.searcher(load)
  return made(function(name)
    local f, e, l = load(name)
    if f == ERR then error(e, 0) end
    if f == nil then return "no module '" .. tostring(name) .. "' in host loader" end
    return f, name
  end)
end

function H.tablestep(t)
  if t:MoveNext() then return true, t.Current end
  return false
end

local resume, status = coroutine.resume, coroutine.status
function H.costep(co)
  local ok, v = resume(co)
  if not ok then return nil, v, traceback(co) end
  return status(co) ~= "dead", v
end

function H.constant(v)
  return made(function() return v end)
end

return H
""";

    /// <summary>
    /// Closes the few standard-library doors through which a script could make the host read
    /// memory as the wrong thing: binary chunks (the VM trusts bytecode blindly), native libraries
    /// (any symbol is called as a Lua function), the registry (the host's own references live
    /// there), and userdata metatables (a host object given the file metatable would be read as a
    /// C file handle). The originals stay out of reach: the debug functions that could hand them
    /// out (a frame's function, a closure's upvalue) show the guarded versions instead, and the
    /// guard's own closures and frames cannot be read or rewritten. Everything else stays.
    /// </summary>
    private const string GuardSource = """
local hostmade, ERR = ...
local type, error, select, tonumber, tostring = type, error, select, tonumber, tostring
local unpack, ipairs = table.unpack, ipairs

-- Frames of the functions built here and in the binding read in a traceback as C frames do.
local rawtraceback, gsub = debug.traceback, string.gsub
local function cleaned(tb)
  if type(tb) ~= "string" then return tb end
  for _, src in ipairs({ "binding", "guard", "print" }) do
    tb = gsub(tb, "\n\t%[" .. src .. "%]:%d+: in function <%[" .. src .. "%]:%d+>", "\n\t[C]: in ?")
    tb = gsub(tb, "\n\t%[" .. src .. "%]:%d+:", "\n\t[C]:")
  end
  return tb
end
local function traceback(...)
  local a = ...
  if type(a) == "thread" then return cleaned(rawtraceback(...)) end
  local msg, lv = ...
  if msg ~= nil and type(msg) ~= "string" and type(msg) ~= "number" then return msg end
  return cleaned(rawtraceback(msg, (tonumber(lv) or 1) + 1))
end
debug.traceback = traceback
local running = coroutine.running
local load, loadfile = load, loadfile
local find = string.find
local pkg = package

-- Originals mapped to the functions scripts see in their place.
local shown = {}
-- The guard's closures and the binding's: debug sees them as it sees C functions.
local sealed = hostmade
local function seal(original, guarded)
  if original then shown[original] = guarded end
  sealed[guarded] = true
  return guarded
end
seal(rawtraceback, traceback)

-- Binary chunks are refused whatever the mode; otherwise a mode answers as Lua's loader does.
local refused = "binary chunks are not accepted (mode 't' only)"
local binary = "attempt to load a binary chunk (mode is 't')"
local checked = seal(nil, function(fname, mode, f, e)
  if e == binary then return nil, refused end
  if find(mode, "t", 1, true) then return f, e end
  return nil, "attempt to load a text chunk (mode is '" .. mode .. "')"
end)

local modeof = seal(nil, function(fname, mode)
  local tm = type(mode)
  if tm == "number" then return tostring(mode) end
  if tm ~= "string" then
    error("bad argument #" .. (fname == "load" and 3 or 2) .. " to '" .. fname .. "' (string expected, got " ..
      (mode == nil and "no value" or tm) .. ")", 3)
  end
  return mode
end)

_G.load = seal(load, function(chunk, name, mode, ...)
  if mode == nil or mode == "t" then return load(chunk, name, "t", ...) end
  mode = modeof("load", mode)
  return checked("load", mode, load(chunk, name, "t", ...))
end)

_G.loadfile = seal(loadfile, function(name, mode, ...)
  if mode == nil or mode == "t" then return loadfile(name, "t", ...) end
  mode = modeof("loadfile", mode)
  return checked("loadfile", mode, loadfile(name, "t", ...))
end)

_G.dofile = seal(nil, function(name)
  local f, e = loadfile(name, "t")
  if not f then error(e, 2) end
  return f()
end)

local searchpath = package.searchpath
package.searchers[2] = seal(nil, function(name)
  local path = pkg.path
  if type(path) == "number" then path = tostring(path) end
  if type(path) ~= "string" then error("'package.path' must be a string", 2) end
  local file, e = searchpath(name, path)
  if not file then return e end
  local f, le = loadfile(file, "t")
  if not f then
    error("error loading module '" .. name .. "' from file '" .. file .. "':\n\t" .. le, 2)
  end
  return f, file
end)

-- A failing finalizer is only a warning, raised after its frames are gone: its function runs
-- under a handler that adds the traceback to the message. Metatables set with a __gc function
-- get the wrapper in its place (once; a function put there later is called as it is).
local setmetatable, rawget, rawset, xpcall, pcall = setmetatable, rawget, rawset, xpcall, pcall
local rawgetmt = debug and debug.getmetatable or getmetatable
local gsub = string.gsub
local withtrace = seal(nil, function(e)
  if type(e) == "string" then return traceback(e, 2) end
  return e
end)
local finalizers = setmetatable({}, { __mode = "k" })
local refuse = seal(nil, function(t, mt)
  -- Through pcall, so the message is Lua's own, at the script's line (called in tail position,
  -- this frame takes the place of the wrapper's).
  local ok, r = pcall(setmetatable, t, mt)
  if not ok then error((gsub(r, "^bad argument (#%d+) to '%?'", "bad argument %1 to 'setmetatable'")), 2) end
  return r
end)

-- A missing second argument counts as nil here (Lua refuses it); everything else is as Lua's.
_G.setmetatable = seal(setmetatable, function(t, mt)
  if type(t) ~= "table" then return refuse(t, mt) end
  local old = rawgetmt(t)
  if old ~= nil and rawget(old, "__metatable") ~= nil then return refuse(t, mt) end
  if mt == nil then return setmetatable(t, nil) end
  if type(mt) ~= "table" then return refuse(t, mt) end
  local gc = rawget(mt, "__gc")
  if gc ~= nil and type(gc) == "function" and not finalizers[gc] then
    local wrapped = seal(nil, function(o)
      local ok, e = xpcall(gc, withtrace, o)
      if not ok then error(e, 0) end
    end)
    finalizers[wrapped] = true
    rawset(mt, "__gc", wrapped)
  end
  return setmetatable(t, mt)
end)

-- Coroutine functions the host replaced in Lua (the runaway-script watchdog's) are host-made
-- too, and so is every function the replaced coroutine.wrap returns.
if debug then
  local getinfo = debug.getinfo
  for _, name in ipairs({ "resume", "wrap" }) do
    local f = coroutine[name]
    if type(f) == "function" and getinfo(f, "S").what == "Lua" then sealed[f] = true end
  end
  local cwrap = coroutine.wrap
  if sealed[cwrap] then
    coroutine.wrap = seal(cwrap, function(f) return seal(nil, cwrap(f)) end)
  end
end

-- Native libraries: the C searchers and loadlib.
package.loadlib = nil
package.cpath = ""
for i = #package.searchers, 3, -1 do package.searchers[i] = nil end

if debug then
  local setmetatable, getinfo, getlocal, setlocal = debug.setmetatable, debug.getinfo, debug.getlocal, debug.setlocal
  local getupvalue, setupvalue, upvaluejoin = debug.getupvalue, debug.setupvalue, debug.upvaluejoin
  debug.getregistry = nil

  debug.setmetatable = seal(setmetatable, function(v, mt)
    if type(v) == "userdata" then
      error("bad argument #1 to 'setmetatable': the metatable of a userdata cannot be changed", 2)
    end
    return setmetatable(v, mt)
  end)

  -- Host functions called from Lua are C closures carrying the binding's sentinel as upvalue 2.
  local hostmadef = seal(nil, function(f)
    if sealed[f] then return true end
    if type(f) ~= "function" then return false end
    local n, v = getupvalue(f, 2)
    return n == "" and v == ERR
  end)

  -- What Lua reports of a C function, for the fields the options asked for.
  local asC = seal(nil, function(i)
    if i.what ~= nil then
      i.what, i.source, i.short_src = "C", "=[C]", "[C]"
      i.linedefined, i.lastlinedefined = -1, -1
      if i.srclen ~= nil then i.srclen = 3 end
    end
    if i.currentline ~= nil then i.currentline = -1 end
    if i.nups ~= nil then i.nups, i.nparams, i.isvararg = 0, 0, true end
    i.activelines = nil
    return i
  end)

  -- The thread and level of a ([thread,] level, ...) call; the running thread counts as none,
  -- its levels being the caller's.
  local frame, guarded
  frame = seal(nil, function(...)
    local a, b = ...
    if type(a) == "thread" then
      if a ~= running() then return a, tonumber(b) end
      return nil, tonumber(b)
    end
    return nil, tonumber(a)
  end)

  -- Whether the frame at caller level lv (as seen by the wrapper that calls this) is the guard's.
  guarded = seal(nil, function(th, lv)
    if not lv then return false end
    local i
    if th then i = getinfo(th, lv, "f") else i = getinfo(lv + 2, "f") end
    return i ~= nil and hostmadef(i.func)
  end)

  -- Options with "f" added, so that the frame's function can be judged; and whether it was added.
  local withf = seal(nil, function(what)
    if what == nil then return nil, false end
    if type(what) ~= "string" or find(what, "f", 1, true) then return what, false end
    return what .. "f", true
  end)

  debug.getinfo = seal(getinfo, function(...)
    local a = ...
    if type(a) == "function" then
      local i = getinfo(...)
      if i and hostmadef(a) then asC(i) end
      return i
    end
    local th, lv = frame(...)
    if not lv then return getinfo(...) end
    local i, what, added
    if th then
      what, added = withf((select(3, ...)))
      i = getinfo(th, lv, what)
    elseif type(a) == "thread" then
      what, added = withf((select(3, ...)))
      i = getinfo(lv + 1, what)
    else
      what, added = withf((select(2, ...)))
      i = getinfo(lv + 1, what)
    end
    if i and i.func ~= nil then
      if hostmadef(i.func) then asC(i) end
      if added then i.func = nil
      elseif shown[i.func] then i.func = shown[i.func] end
    end
    return i
  end)

  -- The running thread's levels are counted from the caller, one frame above the wrapper.
  debug.getlocal = seal(getlocal, function(...)
    local a = ...
    if type(a) == "function" then
      if hostmadef(a) then return nil end
      return getlocal(...)
    end
    local th, lv = frame(...)
    if not lv then return getlocal(...) end
    if guarded(th, lv) then return nil end
    if th then return getlocal(...) end
    return getlocal(lv + 1, select(type(a) == "thread" and 3 or 2, ...))
  end)

  debug.setlocal = seal(setlocal, function(...)
    local a = ...
    local th, lv = frame(...)
    if not lv then return setlocal(...) end
    if guarded(th, lv) then return nil end
    if th then return setlocal(...) end
    return setlocal(lv + 1, select(type(a) == "thread" and 3 or 2, ...))
  end)

  debug.getupvalue = seal(getupvalue, function(f, n)
    if hostmadef(f) then return nil end
    local name, v = getupvalue(f, n)
    if name == nil then return nil end
    return name, shown[v] or v
  end)

  debug.setupvalue = seal(setupvalue, function(f, n, v)
    if hostmadef(f) then return nil end
    return setupvalue(f, n, v)
  end)

  -- Hooks see host-made functions as they see C functions: their call and return, but no line or
  -- count events inside them and nothing of the calls they make.
  local sethook, gethook = debug.sethook, debug.gethook
  local hooks = setmetatable({}, { __mode = "k" })
  debug.sethook = seal(sethook, function(...)
    local th = ...
    local n = select("#", ...)
    local args = { ... }
    local at = type(th) == "thread" and 2 or 1
    local user = args[at]
    if type(user) == "function" then
      local filtered = seal(nil, function(event, line)
        local i = getinfo(2, "f")
        if i and hostmadef(i.func) and (event == "line" or event == "count") then return end
        -- Calls made by a host-made Lua function; a host C function calling back into scripts is
        -- like any C function that does, and those calls are the script's.
        local caller = getinfo(3, "f")
        if caller and sealed[caller.func] then return end
        return user(event, line)
      end)
      hooks[filtered] = user
      args[at] = filtered
    end
    return sethook(unpack(args, 1, n))
  end)

  debug.gethook = seal(gethook, function(...)
    local f, mask, count = gethook(...)
    return hooks[f] or f, mask, count
  end)

  -- Host-made functions have no upvalues to show, so they answer as a C function without any.
  local upvalueid = debug.upvalueid
  debug.upvalueid = seal(upvalueid, function(f, n)
    if hostmadef(f) then return nil end
    return upvalueid(f, n)
  end)

  debug.upvaluejoin = seal(upvaluejoin, function(f1, n1, f2, n2)
    if hostmadef(f1) then error("bad argument #2 to 'upvaluejoin' (invalid upvalue index)", 2) end
    if hostmadef(f2) then error("bad argument #4 to 'upvaluejoin' (invalid upvalue index)", 2) end
    if type(f2) == "function" and type(n2) == "number" and shown[select(2, getupvalue(f2, n2))] then
      error("bad argument to 'upvaluejoin': upvalues of the library guard cannot be joined", 2)
    end
    return upvaluejoin(f1, n1, f2, n2)
  end)
end
""";
}
