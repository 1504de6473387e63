-- Modules a screen uses when the game has them (the sound module, the tutorial, ...): looked up once
-- per Lua environment, so a game without one pays a single lookup, not one per call.
local found = {}

-- optional(name) -> the module's table, or nil when the game has no such module.
return function(name)
  local module = found[name]
  if module == nil then
    local ok, loaded = pcall(require, name)
    if ok and type(loaded) == "table" then
      module = loaded
    else
      if not ok and not tostring(loaded):find("module '" .. name .. "' not found", 1, true) then
        -- It is there but fails to load: that is a fault to see, not a missing extra.
        CS.Vek.Log.Error(tostring(loaded), "Game")
      end
      module = false
    end
    found[name] = module
  end
  return module or nil
end
