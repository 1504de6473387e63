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
  return function(...)
    local r, e, l = raw(...)
    if r == ERR then error(e, l) end
  end
end

function H.wrap1(raw)
  return function(...)
    local r, e, l = raw(...)
    if r == ERR then error(e, l) end
    return r
  end
end

local function check(r, ...)
  if r == ERR then
    local e, l = ...
    error(e, l)
  end
  return r, ...
end

function H.wrapn(raw)
  return function(...) return check(raw(...)) end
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
  return make(raw)
end

function H.index(methods, getters, fallback)
  return function(self, k)
    local m = methods[k]
    if m ~= nil then return m end
    local g = getters[k]
    local r, e, l
    if g ~= nil then r, e, l = g(self) else r, e, l = fallback(self, k) end
    if r == ERR then error(e, l) end
    return r
  end
end

function H.newindex(setters, fallback)
  return function(self, k, v)
    local s = setters[k]
    local r, e, l
    if s ~= nil then r, e, l = s(self, v) else r, e, l = fallback(self, k, v) end
    if r == ERR then error(e, l) end
  end
end

function H.searcher(load)
  return function(name)
    local f, e, l = load(name)
    if f == ERR then error(e, 0) end
    if f == nil then return "no module '" .. tostring(name) .. "' in host loader" end
    return f, name
  end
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
  return function() return v end
end

return H
""";

    /// <summary>
    /// Closes the few standard-library doors through which a script could make the host read
    /// memory as the wrong thing: binary chunks (the VM trusts bytecode blindly), the registry
    /// (the host's own references live there), and userdata metatables (a host object given the
    /// file metatable would be read as a C file handle). Everything else of the libraries stays.
    /// </summary>
    private const string GuardSource = """
local type, error = type, error
local load, loadfile = load, loadfile

-- A refused mode answers like any chunk that does not load: nil and the message.
local refused = "binary chunks are not accepted (mode 't' only)"
local function textonly(mode)
  return mode == nil or mode == "t"
end

_G.load = function(chunk, name, mode, ...)
  if not textonly(mode) then return nil, refused end
  return load(chunk, name, "t", ...)
end

_G.loadfile = function(name, mode, ...)
  if not textonly(mode) then return nil, refused end
  return loadfile(name, "t", ...)
end

_G.dofile = function(name)
  local f, e = loadfile(name, "t")
  if not f then error(e, 2) end
  return f()
end

local searchpath = package.searchpath
package.searchers[2] = function(name)
  local path, e = searchpath(name, package.path)
  if not path then return e end
  local f, le = loadfile(path, "t")
  if not f then
    error("error loading module '" .. name .. "' from file '" .. path .. "':\n\t" .. le, 2)
  end
  return f, path
end

if debug then
  local setmetatable = debug.setmetatable
  debug.getregistry = nil
  debug.setmetatable = function(v, mt)
    if type(v) == "userdata" then
      error("bad argument #1 to 'setmetatable': the metatable of a userdata cannot be changed", 2)
    end
    return setmetatable(v, mt)
  end
end
""";
}
